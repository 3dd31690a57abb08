using CorridorClash.LevelGen.Maps;

namespace CorridorClash.LevelGen.Levels;

/// <summary>
/// The shape of the game from first to last level: mazes grow from 7 x 9 to 15 x 21 cells and enemies from 1 to
/// 9, while the safe time falls from 1.6 to 1.0 seconds per path cell and the share of dead ends kept rises from
/// none to a half. Measured with the built-in players (docs/levels.md): the enemies' density, not the hunt, is what
/// stops a player on a large board, so the enemies grow more slowly than the maze.
/// </summary>
public static class DifficultyCurve
{
    // Level 23 must keep path at (10, 8) and (8, 5). With rooms on odd coordinates (10, 8) would be a wall post,
    // so that maze starts its rooms one column further right: (10, 8) becomes a passage and (8, 5) a room.
    private const int AnchoredLevel = 23;
    private const int AnchoredOriginX = 2;
    private static readonly Cell[] AnchoredCells = [new(10, 8), new(8, 5)];

    // The first levels teach steering, so their mazes are a loop and a few corridors with hardly a fork.
    private static readonly int[] TeachingJunctionCaps = [2, 2, 3, 3];

    // Every level gives the same head start over the placement's virtual player, which starts at 1: the player
    // may miss a buff or two before an enemy and still beat it.
    private const int StartingPower = 3;

    // The safe time is counted per path cell, because clearing a maze takes a casual player a second or more
    // per cell: the first levels give more than that, so their hunt hardly starts; on the last ones the hunt
    // comes before the board is clear. A maze has about two path cells per room (the room and its passage).
    private const double FirstSafeSecondsPerCell = 1.6;
    private const double LastSafeSecondsPerCell = 1.0;

    // Dead ends are where a stronger enemy corners the player. The first mazes have none, so a wandering enemy
    // can always be walked around; later ones keep more of them.
    private const int FirstDeadEndsKept = 0;
    private const int LastDeadEndsKept = 50;

    // Rooms across and down, and enemies; one row per level.
    private static readonly CurvePoint[] Points =
    [
        new(3, 4, 1),
        new(3, 4, 1),
        new(3, 5, 1),
        new(3, 5, 2),
        new(4, 5, 2),
        new(4, 5, 2),
        new(4, 5, 2),
        new(4, 6, 2),
        new(4, 6, 3),
        new(4, 6, 3),
        new(5, 6, 3),
        new(5, 6, 3),
        new(5, 6, 3),
        new(5, 6, 4),
        new(5, 7, 4),
        new(5, 7, 4),
        new(5, 7, 4),
        new(5, 7, 4),
        new(6, 7, 5),
        new(6, 7, 5),
        new(6, 7, 5),
        new(6, 7, 5),
        new(6, 8, 6),
        new(6, 8, 6),
        new(6, 8, 6),
        new(6, 8, 6),
        new(6, 8, 6),
        new(6, 9, 7),
        new(6, 9, 7),
        new(6, 9, 7),
        new(6, 9, 7),
        new(7, 9, 7),
        new(7, 9, 8),
        new(7, 9, 8),
        new(7, 9, 8),
        new(7, 10, 8),
        new(7, 10, 8),
        new(7, 10, 9),
        new(7, 10, 9),
        new(7, 10, 9),
    ];

    /// <summary>Number of levels in the catalogue.</summary>
    public static int LevelCount => Points.Length;

    /// <summary>The plan of every level, in play order.</summary>
    public static List<LevelPlan> Plans()
    {
        var plans = new List<LevelPlan>(Points.Length);
        for (var number = 1; number <= Points.Length; number++)
        {
            var point = Points[number - 1];
            plans.Add(new LevelPlan(
                number,
                MapIdOf(number),
                RecipeFor(number, point),
                point.Enemies,
                StartingPower,
                SafeTimeOf(number, point),
                number <= TeachingJunctionCaps.Length ? TeachingJunctionCaps[number - 1] : int.MaxValue));
        }

        return plans;
    }

    /// <summary>Cells that a level's map must keep as path (none for most levels).</summary>
    public static IReadOnlyList<Cell> RequiredCells(int number)
    {
        return number == AnchoredLevel ? AnchoredCells : [];
    }

    private static string MapIdOf(int number)
    {
        return $"map_{number:D3}";
    }

    // Early mazes are mostly one long winding corridor with a single loop; later ones branch more (more junctions
    // and dead ends to get caught in) and get more loops to escape the hunter by.
    private static MazeRecipe RecipeFor(int number, CurvePoint point)
    {
        var steps = Points.Length - 1;
        var progress = number - 1;
        var rooms = point.RoomColumns * point.RoomRows;
        var corridorBias = 95 - (45 * progress / steps);
        var extraLoops = 1 + (rooms * ((3 * steps) + (9 * progress)) / (100 * steps));
        var originX = number == AnchoredLevel ? AnchoredOriginX : 1;
        return new MazeRecipe(
            point.RoomColumns,
            point.RoomRows,
            originX,
            1,
            corridorBias,
            extraLoops,
            Along(number, FirstDeadEndsKept, LastDeadEndsKept),
            RequiredCells(number));
    }

    private static int SafeTimeOf(int number, CurvePoint point)
    {
        var secondsPerCell = Along(number, FirstSafeSecondsPerCell, LastSafeSecondsPerCell);
        return (int)Math.Round(secondsPerCell * 2 * point.RoomColumns * point.RoomRows);
    }

    // A value that moves evenly from its first-level to its last-level value.
    private static double Along(int number, double first, double last) =>
        first + ((last - first) * (number - 1) / (Points.Length - 1));

    private static int Along(int number, int first, int last) => (int)Math.Round(Along(number, (double)first, last));
}
