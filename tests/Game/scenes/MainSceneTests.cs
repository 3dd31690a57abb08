/*
 * Checks the main scene's camera framing, its decoration sets and the references between its
 * managers on a LevelRig. The framing test builds a level from Outline, takes the Corners of each
 * active path tile and projects them by hand through the camera's inverse matrix. The decoration
 * test turns each prop into an axis-aligned box with Bounds and compares it with the clear area
 * around the origin.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Game.Scenes;
using CorridorClash.Tests.Game.Levels;

namespace CorridorClash.Tests.Game.Scenes;

public sealed class MainSceneTests : IDisposable
{
    // Half the clear area around the origin that the decoration sets leave for the board (10 × 11 units).
    private const float ClearX = 5f;
    private const float ClearZ = 5.5f;

    /// <summary>
    /// Not readonly, because the framing test swaps in a rig with another screen size; Dispose then
    /// releases whichever rig is current.
    /// </summary>
    private LevelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(13, 19, 1080, 1920)] // the largest shipped board: a 15 × 21 grid with a 13 × 19 path
    [InlineData(16, 16, 1080, 1920)] // a square path, framed by its width alone: the tightest fit
    [InlineData(21, 9, 1080, 1920)]
    [InlineData(5, 21, 1080, 1920)]
    [InlineData(13, 19, 1080, 2340)] // a taller phone
    public void EveryCornerOfThePathAndTheRolesOnItProjectsInsideTheView(int width, int height, int screenW, int screenH)
    {
        // The first rig has to be released here, since Dispose can no longer reach it once the
        // field is overwritten.
        _rig.Dispose();
        _rig = new LevelRig(1, screenW, screenH);
        _rig.Levels([(1, 0, 10)], Outline(width, height));
        _rig.Scene.PlayLevel(1);
        Assert.Null(_rig.Scene.LevelManager.LastError);

        var camera = _rig.Scene.Camera.Owner.GetComponent<Camera>()!;
        // The inverse of the camera's world matrix takes world points into camera space.
        Matrix4x4.Invert(_rig.Scene.Camera.CameraTrf!.WorldMatrix, out var view);
        // The field of view is in degrees and only half of it is wanted, hence 360: 60 degrees
        // gives the tangent of 30 degrees, about 0.577.
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var aspect = screenW / (float)screenH;
        var root = _rig.Scene.ScenePath.RootContent!;
        var worst = 0f;
        foreach (var tile in LevelRig.Active(_rig.Scene.ScenePath.PathObjContent))
        {
            foreach (var corner in Corners(tile.Transform.LocalPosition))
            {
                var p = Vector3.Transform(root.TransformPoint(corner), view);
                // The camera looks along its negative z axis, so a point in front of it has a
                // negative z and a positive depth.
                var depth = -p.Z;
                Assert.True(depth > 0f, "a tile lies behind the camera");
                // Dividing by the half extent of the view at that depth puts the screen edge at 1
                // on both axes. The half width is the half height times the aspect, 0.5625 for
                // 1080 × 1920.
                worst = MathF.Max(worst, MathF.Max(MathF.Abs(p.X / (depth * tanHalf * aspect)), MathF.Abs(p.Y / (depth * tanHalf))));
            }
        }

        // The upper bound leaves a margin of 2 % at the edge. The lower one fails when the board
        // is drawn tiny, or when no tile is active and worst is still 0.
        Assert.InRange(worst, 0.3f, 0.98f);
        var centre = Vector3.Transform(Vector3.Zero, view);
        // The world origin has to stay within 15 % of the half height from the middle of the
        // screen.
        Assert.InRange(centre.Y / (-centre.Z * tanHalf), -0.15f, 0.15f);
    }

    [Fact]
    public void TheDecorationSetsAreDistinctAndKeepClearOfTheBoard()
    {
        var sets = _rig.Scene.SceneBuildings.SceneObjs;
        Assert.Equal([1, 2, 3], sets.Select(s => s.SceneId));
        Assert.Single(sets, s => s.SceneObj!.ActiveSelf);
        var grounds = new HashSet<Color>();
        foreach (var set in sets)
        {
            var renderers = new List<MeshRenderer>();
            set.SceneObj!.GetComponentsInChildren(renderers, includeInactive: true);
            Assert.True(renderers.Count > 40, $"set {set.SceneId} has only {renderers.Count} shapes");
            // The first renderer is taken as the set's ground: its colour must differ between
            // sets, and the loop below skips it because it may lie under the board.
            grounds.Add(renderers[0].Color);
            foreach (var r in renderers.Skip(1))
            {
                var (min, max) = Bounds(r);
                // Two boxes overlap when they do so on both axes. A prop over x 4 to 6 and z 0 to
                // 1 is on the board, while one that starts at x 5 only touches the edge and
                // passes.
                var overBoard = max.X > -ClearX && min.X < ClearX && max.Z > -ClearZ && min.Z < ClearZ;
                Assert.False(overBoard, $"{r.Name} of set {set.SceneId} stands on the board at {min}..{max}");
                // Between the board and the camera only low things, so nothing hides a corridor.
                if (max.Z < -ClearZ && max.X > -ClearX && min.X < ClearX)
                {
                    Assert.True(max.Y < 0.6f, $"{r.Name} of set {set.SceneId} in front of the board is {max.Y} high");
                }
            }
        }

        Assert.Equal(3, grounds.Count);
    }

    [Fact]
    public void TheSceneHoldsEveryManagerWithItsReferencesSet()
    {
        var scene = _rig.Scene;
        Assert.Same(scene.LevelManager, CorridorClash.Game.Levels.LevelManager.Instance);
        Assert.Same(scene.PlayManager, CorridorClash.Game.Play.PlayManager.Instance);
        Assert.Same(scene.EnemysMgr, CorridorClash.Game.Play.EnemysMgr.Instance);
        Assert.Same(scene.Camera, CorridorClash.Game.Levels.GameCamera.Instance);
        // Path tiles, turn points, elements and walls must hang under this one transform, so that
        // they share its placement.
        var board = scene.ScenePath.RootContent!;
        Assert.Same(board, scene.ScenePath.PathObjContent!.Parent);
        Assert.Same(board, scene.ScenePath.TurnPointContent!.Parent);
        Assert.Same(board, scene.SceneElements.ElementsContent!.Parent);
        Assert.Same(board, scene.ScenePath.Walls!.WallContent!.Parent);
        Assert.Equal(Vector3.Zero, scene.SceneElements.ElementsContent.LocalPosition);
        Assert.All(_rig.World.Roots, r => Assert.Equal(MainScene.Name, r.SceneName));
    }

    /// <summary>
    /// Yields eight points for a tile: 0.25 to either side in x and z, on the ground and at height
    /// 0.45, so that what stands on the tile is covered too.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Vector3 cell)
    {
        foreach (var dx in new[] { -0.25f, 0.25f })
        {
            foreach (var dz in new[] { -0.25f, 0.25f })
            {
                foreach (var y in new[] { 0f, 0.45f })
                {
                    yield return cell + new Vector3(dx, y, dz);
                }
            }
        }
    }

    // The decoration props are neither rotated nor nested, so their boxes are offset and size scaled by the object.
    private static (Vector3 Min, Vector3 Max) Bounds(MeshRenderer r)
    {
        var t = r.Owner.Transform;
        var centre = t.TransformPoint(r.Offset);
        var half = r.Size * t.LossyScale * 0.5f;
        return (centre - half, centre + half);
    }

    /// <summary>The outline of a width × height path with a cross through it, inside a one-cell border.</summary>
    private static string[] Outline(int width, int height)
    {
        var rows = new List<string> { new('0', width + 2) };
        for (var y = 0; y < height; y++)
        {
            // For a 5 × 5 path, rows 0, 2 and 4 are full and rows 1 and 3 have ones at x 0, 2 and
            // 4, so with the border they read 0101010.
            var full = y == 0 || y == height - 1 || y == height / 2;
            rows.Add("0" + string.Concat(Enumerable.Range(0, width).Select(x => full || x == 0 || x == width - 1 || x == width / 2 ? '1' : '0')) + "0");
        }

        rows.Add(new string('0', width + 2));
        return rows.ToArray();
    }
}
