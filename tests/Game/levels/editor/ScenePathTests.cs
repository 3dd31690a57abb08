/*
 * Checks what loading a level leaves on the board: the list of dead ends, the level record and the
 * turn points placed in the scene. Each test hands the rig its catalogue rows and map texts
 * through Levels and then calls Open before it touches Board. Rows and maps pair up by position,
 * and levels are numbered from 1. A further LoadGame or Init has to replace the earlier results,
 * not add to them. xUnit builds a new instance per test, so each test has a rig of its own.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Editor;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Levels.Editor;

public sealed class ScenePathTests : IDisposable
{
    // A T: dead ends at (1, 1), (3, 1) and (2, 3); column by column that is (1, 1), (2, 3), (3, 1).
    private static readonly string[] Tee = ["00000", "01110", "00100", "00100"];

    // One dead end at each end of a corridor, and a loop without any.
    private static readonly string[] Corridor = ["0000000", "0111110", "0000000"];
    private static readonly string[] Loop = ["1111", "1001", "1111"];

    private readonly EditorRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up through the rig on each use, so a test may read it only after the rig has opened a
    /// scene.
    /// </summary>
    private ScenePath Board => _rig.Scene.ScenePath;

    [Fact]
    public void TheDeadEndsAreListedColumnByColumn()
    {
        _rig.Levels([(1, 0, 10)], Tee);
        _rig.Open(1);

        Assert.Equal([new GridCoor(1, 1), new GridCoor(2, 3), new GridCoor(3, 1)], Board.SinglePoints);
    }

    [Fact]
    public void EachLoadListsOnlyItsOwnMapsDeadEnds()
    {
        _rig.Levels([(1, 0, 10), (1, 0, 10), (1, 0, 10)], Tee, Loop, Corridor);
        _rig.Open(1);

        // The loop is tried between two maps that do have dead ends: a list that was merely
        // appended to would still hold the three of the first map here.
        Board.LoadGame(2);
        Assert.Empty(Board.SinglePoints);

        Board.LoadGame(3);
        Assert.Equal([new GridCoor(1, 1), new GridCoor(5, 1)], Board.SinglePoints);
    }

    [Fact]
    public void LargeNeighbourValuesMakeNoDeadEnd()
    {
        _rig.Levels([(1, 0, 10)], Tee);
        _rig.Open(1);
        var grid = ScenePathManagerTests.LargeValuesBesideACorridor();

        // Init takes the grid directly, without a catalogue row. The three dead ends from Open
        // have to be gone afterwards.
        Board.Init(grid.XLen, grid.YLen, grid);

        Assert.Equal([new GridCoor(1, 3)], Board.SinglePoints);
    }

    [Fact]
    public void LoadingTheSameLevelTwiceDrawsTwoPlacementsAndReplacesTheLevel()
    {
        _rig.Levels([(2, 3, 15)], LevelTexts.OpenField(8, 7));
        _rig.Open();

        Board.LoadGame(1);
        var first = Board.level!;
        // Kept as text, because comparing the list with itself later could not reveal a change
        // made to it.
        var firstPlacement = Describe(first.elements);
        Board.LoadGame(1);
        var second = Board.level!;

        Assert.NotSame(first, second);
        Assert.NotEqual(firstPlacement, Describe(second.elements));
        // The first record keeps the placement it was made with: the new one has lists of its own.
        Assert.Equal(firstPlacement, Describe(first.elements));
        // The current record shares its list with the scene instead of holding a copy, so a change
        // to one shows in the other.
        Assert.Same(_rig.Scene.SceneElements.LevelElements.Elements, second.elements);
    }

    [Fact]
    public void TheLevelRecordHoldsTheCatalogueRowAndThePlacement()
    {
        _rig.Levels([(1, 0, 10), (4, 2, 27)], Tee, LevelTexts.OpenField(8, 7));
        _rig.Open(2);

        var level = Board.level!;
        var placement = _rig.Scene.SceneElements;
        Assert.Equal((2, "m2", 27), (level.lv, level.map_id, level.safe_time_s));
        Assert.Equal(placement.PayerCoor, level.player_coor);
        // The 4 is the first number of row 2; its second number gives the 2 enemies below and its
        // third the 27 above.
        Assert.Equal(new GameElement(GameElementType.Player, level.player_coor, 4).ToString(), level.elements[0].ToString());
        Assert.Equal(2, level.elements.Count(e => e.ElementType == GameElementType.Enemy));
        // One element for each cell of the 8 by 7 field, 56 in all, with the player first.
        Assert.Equal(8 * 7, level.elements.Count);
    }

    [Fact]
    public void TurnPointsGetTheirDirectionsButNoCellAndTheBirthCellGetsOne()
    {
        _rig.Levels([(1, 0, 10)], Corridor);
        // The birth cell is drawn first: index 2 of the five cells is the corridor's middle, (3, 1).
        LevelRandom.Source = ScriptedRandom.ThenLowest(2).Range;
        _rig.Open(1);

        var points = LevelRig.Active(Board.TurnPointContent).Select(o => o.GetComponent<TurnPointInfo>()!).ToList();
        Assert.Equal(
            [[MoveDirection.Right], [MoveDirection.Left], [MoveDirection.Left, MoveDirection.Right]],
            points.Select(p => p.Directions.ToArray()));
        Assert.All(points, p => Assert.Equal(default, p.PointCoor));
        Assert.Equal(ScenePathManager.CellPosition(3, 1), points[2].Transform.LocalPosition);
    }

    [Fact]
    public void ALevelThatCannotBeBuiltEmptiesTheBoardAndSaysWhy()
    {
        _rig.Levels([(1, 0, 10), (1, 0, 10)], Tee);
        _rig.Open(1);

        // Two rows but only one map were supplied, so level 2 is in the catalogue while its map
        // cannot be read.
        _rig.Scene.Ui.LoadLevel(2);

        Assert.Null(Board.level);
        Assert.Empty(Board.SinglePoints);
        Assert.Empty(LevelRig.Active(Board.PathObjContent));
        Assert.Contains("Level 2 could not be loaded", Board.LastError);
        Assert.Contains("m2", Board.LastError);
        Assert.Equal(Board.LastError, _rig.Scene.Ui.StatusText!.Text);
    }

    private static string Describe(List<GameElement> elements) => string.Join(";", elements);
}
