using CorridorClash.LevelGen.Maps;

namespace CorridorClash.LevelGen.Levels;

/// <summary>
/// The shape of the game from first to last level: mazes grow from 7 x 9 to 15 x 21 cells, enemies from 1 to 18,
/// the safe time shrinks from 40 to 10 seconds and the player's head start from 3 to 1 power. Each new maze size
/// starts without an extra enemy, so the bigger board is the only new thing on that level.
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

    // Rooms across and down, enemies, starting power, safe time in seconds; one row per level.
    private static readonly CurvePoint[] Points =
    [
        new(3, 4, 1, 3, 40),
        new(3, 4, 1, 3, 38),
        new(3, 5, 1, 3, 36),
        new(3, 5, 2, 3, 35),
        new(4, 5, 2, 2, 34),
        new(4, 5, 3, 2, 33),
        new(4, 5, 3, 2, 32),
        new(4, 6, 3, 2, 31),
        new(4, 6, 4, 2, 30),
        new(4, 6, 4, 2, 29),
        new(5, 6, 4, 2, 28),
        new(5, 6, 5, 2, 28),
        new(5, 6, 5, 2, 27),
        new(5, 6, 6, 2, 26),
        new(5, 7, 6, 2, 25),
        new(5, 7, 6, 1, 25),
        new(5, 7, 7, 1, 24),
        new(5, 7, 7, 1, 23),
        new(6, 7, 7, 1, 23),
        new(6, 7, 8, 1, 22),
        new(6, 7, 8, 1, 21),
        new(6, 7, 9, 1, 21),
        new(6, 8, 9, 1, 20),
        new(6, 8, 10, 1, 20),
        new(6, 8, 10, 1, 19),
        new(6, 8, 11, 1, 18),
        new(6, 8, 11, 1, 18),
        new(6, 9, 11, 1, 17),
        new(6, 9, 12, 1, 16),
        new(6, 9, 12, 1, 16),
        new(6, 9, 13, 1, 15),
        new(7, 9, 13, 1, 15),
        new(7, 9, 14, 1, 14),
        new(7, 9, 14, 1, 13),
        new(7, 9, 15, 1, 13),
        new(7, 10, 15, 1, 12),
        new(7, 10, 16, 1, 12),
        new(7, 10, 17, 1, 11),
        new(7, 10, 17, 1, 11),
        new(7, 10, 18, 1, 10),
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
                point.InitPower,
                point.SafeTimeSeconds,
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
            RequiredCells(number));
    }
}
