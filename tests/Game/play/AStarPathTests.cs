/*
 * Pins down the answers of the path finder on small hand-drawn grids, where only cells holding 1
 * can be entered and steps go up, down, left or right. A query is set with Init and then asked
 * through FindNextWayPoint for the next cell, or through FindWay for all cells from start to goal.
 * ExpandedCount tells how much of the grid was searched. The cases cover walls, ties, sizes that
 * differ from the grid, ends off the grid, repeated and forgotten queries, and allocation.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public sealed class AStarPathTests
{
    /// <summary>
    /// The answer given with success false; it lies off the grid, so it cannot be mistaken for a
    /// real cell.
    /// </summary>
    private static readonly GridCoor NoCell = new(-1, -1);

    // Column 2 is a corridor from row 1 to row 5.
    private static readonly MapArray Corridor = TestMaps.FromRows(
        "00000",
        "00100",
        "00100",
        "00100",
        "00100",
        "00100",
        "00000");

    // A wall between (0, 2) and (4, 2): the way leads up, across the top and down again.
    private static readonly MapArray Wall = TestMaps.FromRows(
        "11111",
        "10001",
        "10001");

    // Two corridors that never meet.
    private static readonly MapArray Apart = TestMaps.FromRows(
        "111",
        "000",
        "111");

    // An open room: every cell is path, so many paths are equally short.
    private static readonly MapArray Room = TestMaps.FromRows(
        "111",
        "111",
        "111");

    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with a finder that has had
    /// no query.
    /// </summary>
    private readonly AStarPath _path = new();

    [Fact]
    public void AStraightCorridorStepsTowardsTheGoal()
    {
        Init(Corridor, new GridCoor(2, 3), new GridCoor(2, 5));

        Assert.Equal(new GridCoor(2, 4), _path.FindNextWayPoint(out var success));
        Assert.True(success);
        Assert.Equal([new GridCoor(2, 3), new GridCoor(2, 4), new GridCoor(2, 5)], _path.FindWay());
    }

    [Fact]
    public void TheWayLeadsAroundAWall()
    {
        Init(Wall, new GridCoor(0, 2), new GridCoor(4, 2));

        // The next cell is (0, 1), although the goal lies straight to the right: the finder steps
        // along the real way, not towards the goal.
        Assert.Equal(new GridCoor(0, 1), _path.FindNextWayPoint(out var success));
        Assert.True(success);
        Assert.Equal(
            [new(0, 2), new(0, 1), new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(4, 0), new(4, 1), new(4, 2)],
            _path.FindWay());
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(2, 4)]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    public void AGoalNextToTheStartAnswersWithTheStartItself(int goalX, int goalY)
    {
        // A plus with its centre at (2, 3), so each of the four goals is one step away in a
        // different direction.
        var open = TestMaps.FromRows("00000", "00000", "00100", "01110", "00100");
        Init(open, new GridCoor(2, 3), new GridCoor(goalX, goalY));

        // An adjacent goal still counts as success, but the next cell is the start, not the goal.
        // A caller has to read this as already being next to the goal; FindWay still lists both
        // cells.
        Assert.Equal(new GridCoor(2, 3), _path.FindNextWayPoint(out var success));
        Assert.True(success);
        Assert.Equal([new GridCoor(2, 3), new GridCoor(goalX, goalY)], _path.FindWay());
    }

    [Fact]
    public void AGoalEqualToTheStartIsNeverFoundAfterTheWholeRegionIsExpanded()
    {
        // The start is not entered a second time, so a goal on the same cell is never reached and
        // the search ends only when it runs out of cells.
        Init(Corridor, new GridCoor(2, 3), new GridCoor(2, 3));

        Assert.Equal(NoCell, _path.FindNextWayPoint(out var success));
        Assert.False(success);
        Assert.Empty(_path.FindWay());
        // The corridor runs from row 1 to row 5, which makes five cells with the start among them.
        Assert.Equal(5, _path.ExpandedCount);
    }

    [Fact]
    public void AGoalInAnotherPartOfTheGridIsNotFound()
    {
        Init(Apart, new GridCoor(0, 0), new GridCoor(2, 2));

        Assert.Equal(NoCell, _path.FindNextWayPoint(out var success));
        Assert.False(success);
        Assert.Empty(_path.FindWay());
        // Only the three cells of the top row can be reached; the row of walls keeps the search
        // out of the bottom one.
        Assert.Equal(3, _path.ExpandedCount);
    }

    [Theory]
    // A 2 in the corridor blocks it like a wall.
    [InlineData("11211", 0, 4, false)]
    // The goal itself holds a 2, so it is never entered.
    [InlineData("11112", 0, 4, false)]
    // The start need not be path; it is left, never entered again.
    [InlineData("21111", 0, 4, true)]
    public void OnlyCellsOfValueOneAreEntered(string row, int startX, int goalX, bool found)
    {
        Init(TestMaps.FromRows(row), new GridCoor(startX, 0), new GridCoor(goalX, 0));

        var next = _path.FindNextWayPoint(out var success);

        Assert.Equal(found, success);
        // The grid is a single row, so a way that exists can only begin one cell to the right:
        // from 0 to 1. A blocked way gives the not-found cell instead.
        Assert.Equal(found ? new GridCoor(startX + 1, 0) : NoCell, next);
    }

    [Fact]
    public void TheShortWayThroughAnOtherValueIsNotTaken()
    {
        // Straight along the bottom row would take 4 steps, but its middle cell holds a 2.
        var map = TestMaps.FromRows(
            "11111",
            "10001",
            "11211");
        Init(map, new GridCoor(0, 2), new GridCoor(4, 2));

        Assert.Equal(new GridCoor(0, 1), _path.FindNextWayPoint(out var success));
        Assert.True(success);
        // Up, across the top and down again takes 8 steps, so 9 cells; along the bottom it would
        // have been 5 cells.
        Assert.Equal(9, _path.FindWay().Count);
    }

    [Fact]
    public void CellsBeyondTheGivenSizeCountAsOutside()
    {
        // Only the last column joins the two rows; searching three of the four columns cuts it off.
        var map = TestMaps.FromRows(
            "1111",
            "0001",
            "1111");

        // With a width of 3 the valid columns are 0 to 2, so column 3, the only link between the
        // rows, is outside even though the grid holds it.
        _path.Init(3, 3, map, new GridCoor(0, 0), new GridCoor(0, 2));
        Assert.Equal(NoCell, _path.FindNextWayPoint(out var success));
        Assert.False(success);

        // The same finder gets the full width next, which shows that the failed search leaves
        // nothing behind that blocks this one.
        _path.Init(4, 3, map, new GridCoor(0, 0), new GridCoor(0, 2));
        Assert.Equal(new GridCoor(1, 0), _path.FindNextWayPoint(out success));
        Assert.True(success);
    }

    [Fact]
    public void ASizeLargerThanTheGridReadsTheRestAsWalls()
    {
        // The grid is 5 wide and 7 high, so a 9 by 9 search looks past both edges. Those cells
        // must read as walls and not throw.
        _path.Init(9, 9, Corridor, new GridCoor(2, 1), new GridCoor(2, 5));

        // Rows 1 to 5 of column 2, both ends included.
        Assert.Equal(5, _path.FindWay().Count);
    }

    [Theory]
    [InlineData(-1, 0, 2, 0)]
    [InlineData(0, 0, 3, 0)]
    [InlineData(0, 0, 0, -1)]
    [InlineData(3, 0, 2, 0)]
    public void AStartOrGoalOffTheGridIsNotFound(int startX, int startY, int goalX, int goalY)
    {
        // This grid is 3 wide and 1 high, so only x from 0 to 2 with y at 0 is inside. Each case
        // moves one end just past an edge, and the result is a plain not found, not an exception.
        Init(TestMaps.FromRows("111"), new GridCoor(startX, startY), new GridCoor(goalX, goalY));

        Assert.Equal(NoCell, _path.FindNextWayPoint(out var success));
        Assert.False(success);
        Assert.Empty(_path.FindWay());
    }

    [Theory]
    // Down is found before right, and of the two equal estimates the earlier one is expanded first.
    [InlineData(0, 0, 2, 2, "0,0 0,1 0,2 1,2 2,2")]
    // Up is found before left.
    [InlineData(2, 2, 0, 0, "2,2 2,1 2,0 1,0 0,0")]
    [InlineData(2, 0, 0, 2, "2,0 2,1 2,2 1,2 0,2")]
    [InlineData(0, 2, 2, 0, "0,2 0,1 0,0 1,0 2,0")]
    public void EquallyShortPathsAreDecidedByTheOrderOfFinding(int sx, int sy, int gx, int gy, string expected)
    {
        Init(Room, new GridCoor(sx, sy), new GridCoor(gx, gy));

        // The whole way is compared as text because attribute arguments cannot hold a list of
        // cells. Comparing only the length would miss a change in the tie order, since all these
        // ways have 5 cells.
        Assert.Equal(expected, string.Join(" ", _path.FindWay().Select(c => $"{c.X},{c.Y}")));
    }

    [Fact]
    public void AskingAgainGivesTheSameAnswerWithoutSearchingAgain()
    {
        Init(Wall, new GridCoor(0, 2), new GridCoor(4, 2));

        var first = _path.FindNextWayPoint(out _);
        // Taken between the two questions: a second search that added to the count would make the
        // later comparison fail.
        var expanded = _path.ExpandedCount;
        var second = _path.FindNextWayPoint(out var success);

        Assert.Equal(first, second);
        Assert.True(success);
        Assert.Equal(expanded, _path.ExpandedCount);
        // FindWay can follow FindNextWayPoint on the same query and still gives the complete way.
        Assert.Equal(9, _path.FindWay().Count);
    }

    [Fact]
    public void DestroyForgetsTheQuery()
    {
        Init(Wall, new GridCoor(0, 2), new GridCoor(4, 2));
        // The search is completed first, so there is a found way that Destroy has to clear.
        _path.FindNextWayPoint(out _);

        _path.Destroy();

        // After Destroy the finder answers as it does before its first query, so it needs a new
        // Init to find anything.
        Assert.Equal(NoCell, _path.FindNextWayPoint(out var success));
        Assert.False(success);
        Assert.Empty(_path.FindWay());
    }

    [Fact]
    public void ANewQueryForgetsTheLastOne()
    {
        Init(Room, new GridCoor(0, 0), new GridCoor(2, 2));
        // The room is searched to the end, so its result would show up below if Init did not clear
        // it.
        _path.FindWay();

        Init(Wall, new GridCoor(0, 2), new GridCoor(4, 2));

        Assert.Equal(9, _path.FindWay().Count);
        // The finder keeps the caller's grid itself, not a copy.
        Assert.Same(Wall, _path.MapArray);
        Assert.Equal((5, 3), (_path.MapXLen, _path.MapYLen));
        Assert.Equal((new GridCoor(0, 2), new GridCoor(4, 2)), (_path.StartPosition, _path.EndPosition));
    }

    [Fact]
    public void BeforeAnyQueryNothingIsFound()
    {
        Assert.Equal(NoCell, _path.FindNextWayPoint(out var success));
        Assert.False(success);
        Assert.Empty(_path.FindWay());
    }

    [Fact]
    public void AQueryAllocatesNothingOnceWarm()
    {
        var maze = TestMaps.Random(new Random(5), 15, 21, 0.7);
        var start = new GridCoor(0, 0);
        var goal = new GridCoor(14, 20);
        // The first query runs outside the measurement, so that memory needed once for this grid
        // size and any first-call cost are not counted.
        _path.Init(15, 21, maze, start, goal);
        _path.FindNextWayPoint(out _);

        // Counts bytes for this thread only, so tests running in parallel on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            // Init is inside the loop because setting up a query has to be free of allocation too,
            // not just the search.
            _path.Init(15, 21, maze, start, goal);
            _path.FindNextWayPoint(out _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: a query that searched nothing would allocate nothing
        // either.
        Assert.True(_path.ExpandedCount > 0);
    }

    [Fact]
    public void NegativeSizesAndAMissingGridAreRejected()
    {
        // Each call has a single bad argument, so the exception can only come from that one.
        Assert.Throws<ArgumentOutOfRangeException>(() => _path.Init(-1, 3, Room, default, default));
        Assert.Throws<ArgumentOutOfRangeException>(() => _path.Init(3, -1, Room, default, default));
        Assert.Throws<ArgumentNullException>(() => _path.Init(3, 3, null!, default, default));
    }

    /// <summary>
    /// Searches the grid at its own size. Tests about other sizes call the finder's Init directly.
    /// </summary>
    private void Init(MapArray map, GridCoor start, GridCoor goal) => _path.Init(map.XLen, map.YLen, map, start, goal);
}
