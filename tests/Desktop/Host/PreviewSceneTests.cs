/*
 * Builds the preview scene in a World and checks it in two ways: by what a SceneCollector gathers
 * from it at rest, and by what its objects do while RunFrame steps the world 1/60 second at a
 * time. Build has to come first in each test, as it fills the world that is then collected or
 * stepped.
 */
using CorridorClash.Desktop.Host;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Desktop.Host;

public sealed class PreviewSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test inherits objects or
    /// elapsed time from another.
    /// </summary>
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Has_a_camera_looking_down_on_the_board_and_two_figures()
    {
        var root = PreviewScene.Build(_world);
        var collector = new SceneCollector();
        collector.Collect(_world);

        Assert.NotNull(collector.Camera);
        Assert.Equal(PreviewScene.Sky, collector.Camera.Background);
        var forward = collector.Camera.Transform.Forward;
        Assert.True(forward.Y < -0.5f && forward.Z < 0f, $"camera looks along {forward}");
        Assert.NotNull(root.Find("Player"));
        Assert.NotNull(root.Find("Enemy"));
        Assert.True(root.Find("Board")!.Transform.ChildCount > 100, "the board has its tiles and walls");
        // The shapes found must equal the whole enum, so a new MeshShape member fails here until
        // the preview scene shows it.
        var shapes = new HashSet<MeshShape>();
        for (var i = 0; i < collector.Count; i++)
        {
            shapes.Add(collector[i].Shape);
        }

        Assert.Equal(Enum.GetValues<MeshShape>().ToHashSet(), shapes);
    }

    [Fact]
    public void Runs_frames_without_moving_anything_off_the_board()
    {
        var root = PreviewScene.Build(_world);
        var player = root.Find("Player")!.Transform;
        var start = player.Position;

        // Two seconds of frames. Afterwards X and Z must match the start to five decimals, while Y
        // may be up to 0.05 higher but not lower.
        for (var i = 0; i < 120; i++)
        {
            _world.RunFrame(1f / 60f);
        }

        Assert.Equal(start.X, player.Position.X, 5);
        Assert.Equal(start.Z, player.Position.Z, 5);
        Assert.InRange(player.Position.Y - start.Y, 0f, 0.05f);
    }

    [Fact]
    public void The_player_and_an_enemy_keep_fighting_with_sparks_and_every_figure_shows_its_power()
    {
        var root = PreviewScene.Build(_world);
        var effects = root.GetComponentInChildren<RoleEffects>()!;
        var player = root.Find("Player")!.GetComponentInChildren<RoleAnimator>()!;
        var sparks = 0;

        for (var i = 0; i < 180; i++)
        {
            _world.RunFrame(1f / 60f);
            // LiveCount is a momentary value, so the peak over the three seconds is kept; two
            // hits' worth of pieces must be in the air at one moment.
            sparks = Math.Max(sparks, effects.LiveCount);
            Assert.Equal(RoleAnimator.AnimationType.Attack, player.CurAniType);
        }

        Assert.True(sparks >= 2 * RoleEffects.HitPieces, $"at most {sparks} pieces flew");
        var labels = new List<WorldLabel>();
        root.GetComponentsInChildren(labels);
        // The comparison is in order, so it fixes the sequence of the labels in the tree as well
        // as their texts.
        Assert.Equal(["15", "10", "23", "8"], labels.Select(l => l.Text));
    }
}
