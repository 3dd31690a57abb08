/*
 * Checks how a grid of cell values turns into path pieces, turn points, walls and a centred root
 * object. Most tests hand rows of digits to Build, which runs Init on the rig's board, and then
 * read the active children back out of the board's content transforms. The test framework makes a
 * new instance for each test, so no board is shared between tests, but several builds within one
 * test hit the same board, and the pooling checks depend on that.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Levels;

public sealed class ScenePathManagerTests : IDisposable
{
    private readonly LevelRig _rig = new();

    private ScenePathManager Board => _rig.Scene.ScenePath;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The expected directions come in the fixed order Down, Up, Left, Right, whatever the order of
    /// the four neighbour arguments.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, MoveDirection[]> TurnPointRule => new()
    {
        // up, down, right, left
        { 1, 0, 1, 0, true, [MoveDirection.Up, MoveDirection.Right] }, // an L corner
        { 1, 1, 1, 1, true, [MoveDirection.Down, MoveDirection.Up, MoveDirection.Left, MoveDirection.Right] },
        { 0, 1, 1, 1, true, [MoveDirection.Down, MoveDirection.Left, MoveDirection.Right] }, // a T-junction
        { 0, 1, 0, 0, true, [MoveDirection.Down] }, // a dead end
        { 1, 1, 0, 0, false, [] }, // a straight corridor
        { 0, 0, 0, 0, false, [] }, // a lone cell
        { 2, 0, 1, 0, false, [] }, // 2 is no path, and 2 + 1 is no dead end
        { 2, -1, 0, 0, true, [] }, // the raw sum is 1: a turn point with no way out
        { 2, 1, int.MaxValue, int.MaxValue, false, [] }, // the sum is 2^32 + 1, not 1
        { int.MinValue, int.MinValue, 1, 0, false, [] }, // the sum is 1 - 2^32, not 1
    };

    /// <summary>
    /// A corridor from (1, 1) down to (1, 3) whose top cell has 2 above it and the largest values beside it:
    /// added in 32 bits those four wrapped to 1, the dead-end sum.
    /// </summary>
    public static MapArray LargeValuesBesideACorridor()
    {
        // The top corridor cell (1, 1) sums to 2 + 1 + 2 × (2^31 - 1) = 2^32 + 1.
        const int M = int.MaxValue;
        int[][] rows = [[0, 2, 0], [M, 1, M], [0, 1, 0], [0, 1, 0]];
        var cells = new int[3, rows.Length];
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                // The rows are written as they look on the map, row first, while the grid is
                // indexed column first, so the indices swap here.
                cells[x, y] = rows[y][x];
            }
        }

        return new MapArray(cells);
    }

    [Theory]
    [MemberData(nameof(TurnPointRule))]
    public void TheTurnPointRuleOpensTheAdjoiningDirectionsDownUpLeftRight(int up, int down, int right, int left, bool turns, MoveDirection[] open)
    {
        Assert.Equal(turns, ScenePathManager.IsTurnPoint(up, down, right, left, out var dirs));
        // The directions are compared for the refused cases too, so the out value must be an empty
        // list there and not null.
        Assert.Equal(open, dirs);
    }

    [Fact]
    public void AStraightCorridorGetsAPieceOnEveryCellAndATurnPointAtEachEnd()
    {
        Build("0000000", "0111110", "0000000");

        var pieces = LevelRig.Active(Board.PathObjContent);
        // A cell is half a unit wide and rows run towards negative z, so cell (5, 1) belongs at
        // (2.5, 0, -0.5).
        Assert.Equal(Enumerable.Range(1, 5).Select(x => new Vector3(x * 0.5f, 0f, -0.5f)), pieces.Select(p => p.Transform.LocalPosition));
        Assert.Equal(
            [(new GridCoor(1, 1), new[] { MoveDirection.Right }), (new GridCoor(5, 1), new[] { MoveDirection.Left })],
            TurnPoints().Select(t => (t.PointCoor, t.Directions.ToArray())));
        Assert.All(TurnPoints(), t => Assert.Equal(new Vector3(t.PointCoor.X * 0.5f, 0f, -t.PointCoor.Y * 0.5f), t.Transform.LocalPosition));
    }

    [Fact]
    public void CornersAndCrossingsGetTheirOpenDirections()
    {
        // The stem begins on the top row, so (1, 0) has no neighbour above; its lone Down requires
        // the space outside the map to count as no path.
        Build("01000", "01110", "00100", "00000");

        var byCell = TurnPoints().ToDictionary(t => t.PointCoor, t => t.Directions.ToArray());
        Assert.Equal([MoveDirection.Down], byCell[new GridCoor(1, 0)]);
        Assert.Equal([MoveDirection.Up, MoveDirection.Right], byCell[new GridCoor(1, 1)]);
        Assert.Equal([MoveDirection.Down, MoveDirection.Left, MoveDirection.Right], byCell[new GridCoor(2, 1)]);
        Assert.Equal([MoveDirection.Left], byCell[new GridCoor(3, 1)]);
        Assert.Equal([MoveDirection.Up], byCell[new GridCoor(2, 2)]);
        Assert.Equal(5, byCell.Count);

        // This second build on the same board must also retire the earlier turn point at (1, 1),
        // or Single would find two. The arms end on the map's edges.
        Build("01000", "11100", "01000");
        var crossing = Assert.Single(TurnPoints(), t => t.PointCoor == new GridCoor(1, 1));
        Assert.Equal([MoveDirection.Down, MoveDirection.Up, MoveDirection.Left, MoveDirection.Right], crossing.Directions);
    }

    [Fact]
    public void LargeNeighbourValuesDoNotAddUpToATurnPoint()
    {
        var grid = LargeValuesBesideACorridor();

        Board.Init(grid.XLen, grid.YLen, grid);

        // Cell (1, 2) has path above and below and is straight, which leaves only the bottom end,
        // (1, 3), with its one neighbour above.
        var point = Assert.Single(TurnPoints());
        Assert.Equal(new GridCoor(1, 3), point.PointCoor);
        Assert.Equal([MoveDirection.Up], point.Directions);
    }

    [Fact]
    public void ALoneCellGetsAPieceAndNoTurnPoint()
    {
        Build("000", "010", "000");

        Assert.Single(LevelRig.Active(Board.PathObjContent));
        Assert.Empty(TurnPoints());
    }

    [Fact]
    public void TheBoardIsCentredOnThePathsBoundingBox()
    {
        // The path spans columns 2 to 6 and rows 1 to 3, so its box is 5 by 3 inside the 8 by 5
        // map. Its middle cell (4, 2) sits at (2, 0, -1) locally, and the root takes the opposite
        // offset.
        Build("00000000", "00111110", "00100010", "00111110", "00000000");

        Assert.Equal((5, 3), (Board.MapRealXLen, Board.MapRealYLen));
        Assert.Equal((8, 5), (Board.MapXLen, Board.MapYLen));
        Assert.Equal(new Vector3(-2f, 0f, 1f), Board.RootContent!.Position);
        // The centre of the path, cell (4, 2), lands on the origin.
        Assert.Equal(Vector3.Zero, Board.RootContent.TransformPoint(ScenePathManager.CellPosition(4, 2)));
    }

    [Fact]
    public void RebuildsReuseThePiecesFirstInFirstOutAndNeverDestroyThem()
    {
        Build(LevelTexts.OpenField(10, 6));
        var first = Children(Board.PathObjContent);
        Assert.Equal(60, first.Count);

        Build(LevelTexts.OpenField(8, 5));
        var afterForty = Children(Board.PathObjContent);
        // Going from 60 pieces to 40 must neither add, drop nor reorder children; the 20 left over
        // are only switched off.
        Assert.Equal(first, afterForty);
        Assert.Equal(first.Take(40), LevelRig.Active(Board.PathObjContent));
        Assert.All(first.Skip(40), o => Assert.False(o.ActiveSelf));

        Build(LevelTexts.OpenField(10, 8));
        // A frame runs before the children are read, so the checks below also cover what a frame
        // does to the pieces.
        _rig.World.RunFrame(0.02f);
        var afterEighty = Children(Board.PathObjContent);
        Assert.Equal(80, LevelRig.Active(Board.PathObjContent).Count);
        Assert.Equal(first, afterEighty.Take(60));
        Assert.Equal(20, afterEighty.Except(first).Count());
        Assert.All(afterEighty, o => Assert.False(o.IsDestroyed));
    }

    [Fact]
    public void WallsStandOnTheNonPathCellsAroundTheCorridorsAndArePooledToo()
    {
        Build("0000000", "0111110", "0000000");

        var walls = LevelRig.Active(Board.Walls!.WallContent);
        // Undoes the half-unit scale to get cells back from positions, rounding so that float
        // error cannot shift a cell.
        var cells = walls.Select(w => w.Transform.LocalPosition).Select(p => (X: (int)MathF.Round(p.X * 2f), Y: (int)MathF.Round(-p.Z * 2f))).ToHashSet();
        var expected = Enumerable.Range(0, 7).SelectMany(x => new[] { (x, 0), (x, 2) }).Append((0, 1)).Append((6, 1)).ToHashSet();
        Assert.Equal(expected, cells);
        Assert.True(Board.Walls.Ground!.Owner.ActiveSelf);
        // The 7 by 3 map covers 3.5 by 1.5 units, and the expected ground is one unit larger on
        // both axes.
        Assert.Equal(new Vector3(4.5f, 1f, 2.5f), Board.Walls.Ground.LocalScale);

        Build("000", "010", "000");
        Assert.Equal(8, LevelRig.Active(Board.Walls.WallContent).Count);
        // The first build raised 7 + 7 + 2 = 16 walls. Only 8 are active now, yet the children are
        // still those same 16 in the same order.
        Assert.Equal(walls, Children(Board.Walls.WallContent));
    }

    [Fact]
    public void ARandomDirectionAvoidsTheExcludedOneWhereThereIsAChoice()
    {
        var point = _rig.World.CreateObject("point").AddComponent<TurnPointInfo>();
        point.SetDirection = [MoveDirection.Left, MoveDirection.Right];
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(MoveDirection.Right, point.GetRandomDirection(MoveDirection.Left)));
        // Up is not among the open directions, so excluding it leaves both choices. With even
        // draws, 40 of them miss one side about once in 2^39 runs. Sorting removes the set's
        // arbitrary order.
        var both = Enumerable.Range(0, 40).Select(_ => point.GetRandomDirection(MoveDirection.Up)).ToHashSet();
        Assert.Equal([MoveDirection.Left, MoveDirection.Right], both.Order());

        point.SetDirection = [MoveDirection.Left];
        // With a single way out the exclusion gives way, so there is still a direction to return.
        Assert.Equal(MoveDirection.Left, point.GetRandomDirection(MoveDirection.Left));

        // A direction towards an enemy wins over the open ones, even though Down is not in
        // SetDirection.
        point.DirectionsToEnemys.Add(MoveDirection.Down);
        Assert.Equal(MoveDirection.Down, point.GetRandomDirection(MoveDirection.Left));
    }

    [Fact]
    public void TheBirthCellGetsATurnPointOnlyWhereThereIsNone()
    {
        Build("00000", "01110", "01010", "01010", "00000");
        var before = TurnPoints().Count;

        Board.CreatePlayerBirthTurnPoint(new GridCoor(1, 1));
        Assert.Equal(before, TurnPoints().Count);

        // Cell (3, 2) lies in the straight right side of the loop, where Init places no turn
        // point, unlike the corner (1, 1) tried above.
        Board.CreatePlayerBirthTurnPoint(new GridCoor(3, 2));
        var added = Assert.Single(TurnPoints(), t => t.PointCoor == new GridCoor(3, 2));
        Assert.Equal([MoveDirection.Down, MoveDirection.Up], added.Directions);
        Assert.Equal(new Vector3(1.5f, 0f, -1f), added.Transform.LocalPosition);
        Assert.Equal(SceneLayers.TurnPoint, added.Owner.Layer);
    }

    private void Build(params string[] rows)
    {
        var grid = LevelTexts.Grid(rows);
        Board.Init(grid.XLen, grid.YLen, grid);
    }

    /// <summary>
    /// Reads active objects only, so turn points left switched off by an earlier build are not
    /// counted.
    /// </summary>
    private List<TurnPointInfo> TurnPoints() =>
        LevelRig.Active(Board.TurnPointContent).Select(o => o.GetComponent<TurnPointInfo>()!).ToList();

    /// <summary>
    /// Takes inactive children as well, in child order, which is what lets the pooling tests see
    /// the pieces held in reserve.
    /// </summary>
    private static List<SceneObject> Children(Transform? content) => content!.Children.Select(c => c.Owner).ToList();
}
