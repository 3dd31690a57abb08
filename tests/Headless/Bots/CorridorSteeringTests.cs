/*
 * Tests the choice of direction for a bot in a corridor maze: towards a target, away from strong
 * enemies, or simply any open way. All cases share one small map and build a new CorridorSteering
 * on it, so they are independent of each other. Cells are (column, row), with row numbers growing
 * downwards.
 */
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Bots;
using CorridorClash.Tests.Game.Levels;

namespace CorridorClash.Tests.Headless.Bots;

public sealed class CorridorSteeringTests
{
    // A corridor along row 1 (columns 1 to 8) with a dead end hanging down from column 5 to row 3.
    private static readonly MapArray Tee = LevelTexts.Grid(
        "0000000000",
        "0111111110",
        "0000010000",
        "0000010000",
        "0000000000");

    /// <summary>
    /// Margins are tried in the order given. With a strong enemy on (1, 1), the target on (3, 1) is
    /// two steps from it: margin 2 closes it, and margin 1 opens it again.
    /// </summary>
    private static readonly int[] WidestOnly = [2];
    private static readonly int[] Narrowing = [2, 1, 0];

    /// <summary>
    /// The answer is the path's next turn, not its next step: from (3, 1) running right to (5, 3)
    /// it is Down, two cells early. A strong enemy on (8, 1) changes that same case to Left. Equal
    /// distances go to the lower column, then the lower row, whatever the order of the list.
    /// </summary>
    public static TheoryData<string, (int, int), MoveDirection, (int, int)[], (int, int)[], int[], MoveDirection?> Cases => new()
    {
        { "the nearer of two targets", (5, 1), MoveDirection.None, [(2, 1), (1, 1), (8, 1)], [], WidestOnly, MoveDirection.Left },
        { "a path straight on keeps the way", (2, 1), MoveDirection.Right, [(8, 1)], [], WidestOnly, MoveDirection.Right },
        { "the turn the path takes", (3, 1), MoveDirection.Right, [(5, 3)], [], WidestOnly, MoveDirection.Down },
        { "a target near a strong enemy is passed over", (5, 1), MoveDirection.None, [(3, 1), (8, 1)], [(1, 1)], WidestOnly, MoveDirection.Right },
        { "nothing in reach but the closed target", (5, 1), MoveDirection.None, [(3, 1)], [(1, 1)], WidestOnly, null },
        { "a narrower margin opens the target", (5, 1), MoveDirection.None, [(3, 1)], [(1, 1)], Narrowing, MoveDirection.Left },
        { "danger straight ahead turns it back", (3, 1), MoveDirection.Right, [(5, 3)], [(8, 1)], WidestOnly, MoveDirection.Left },
        { "of two as near, the one further left", (5, 1), MoveDirection.None, [(7, 1), (3, 1)], [], WidestOnly, MoveDirection.Left },
        { "of two as near in one column, the higher up", (5, 2), MoveDirection.None, [(5, 3), (5, 1)], [], WidestOnly, MoveDirection.Up },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Heads_for_the_nearest_target_it_may_reach(string situation, (int, int) here, MoveDirection running,
        (int, int)[] targets, (int, int)[] strong, int[] margins, MoveDirection? expected)
    {
        var steering = new CorridorSteering(Tee);

        var found = steering.TryTowardsTarget(Cell(here), running, targets.Select(Cell), strong.Select(Cell).ToList(),
            margins, out var way);

        // A null expectation stands for no target found, and the direction handed out must then be
        // None.
        Assert.True(found == expected.HasValue, situation);
        Assert.Equal(expected ?? MoveDirection.None, way);
    }

    [Theory]
    [InlineData(3, 1, MoveDirection.Right)]
    [InlineData(7, 8, MoveDirection.Left)]
    [InlineData(8, 1, MoveDirection.None)]
    public void Runs_to_the_neighbour_farthest_from_the_strong_enemy(int hereX, int strongX, MoveDirection expected)
    {
        var steering = new CorridorSteering(Tee);

        // From (3, 1) with the enemy on (1, 1), column 4 is three steps from it and column 2 just
        // one, so Right. At the end (8, 1) the sole neighbour is nearer to the enemy, so the
        // answer is None.
        Assert.Equal(expected, steering.Flee(new GridCoor(hereX, 1), [new GridCoor(strongX, 1)]));
    }

    [Fact]
    public void With_no_strong_enemy_there_is_nothing_to_flee_and_the_first_open_way_is_taken()
    {
        var steering = new CorridorSteering(Tee);

        Assert.Equal(MoveDirection.None, steering.Flee(new GridCoor(5, 1), []));
        // Left, right and down are all open at (5, 1), so this pins Down as tried before the other
        // two.
        Assert.Equal(MoveDirection.Down, steering.AnyOpenWay(new GridCoor(5, 1)));
        Assert.Equal(MoveDirection.Right, steering.AnyOpenWay(new GridCoor(1, 1)));
    }

    private static GridCoor Cell((int, int) cell) => new(cell.Item1, cell.Item2);
}
