using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Checking;
using CorridorClash.LevelGen.Randomness;

namespace CorridorClash.LevelGen.Placement;

/// <summary>
/// The tool's measurements of the game's own element placement: a copy of its rules could drift from the game
/// and promise pass rates the game does not have.
/// </summary>
public static class GamePlacement
{
    /// <summary>
    /// Runs <paramref name="trials"/> level starts of the game's placement and sums up their attempts.
    /// </summary>
    /// <exception cref="LevelDataException">A level start found no passing placement within the game's bound.</exception>
    public static PlacementStats Measure(CatalogueRow row, MapArray map, int trials, int seed)
    {
        return PlacementStats.Of(PlacementTrial.Attempts(row, map, trials, seed));
    }

    /// <summary>
    /// The pass rate of <paramref name="trials"/> level starts; 0 when one of them hits the game's bound, since
    /// such a map would make a level start fail.
    /// </summary>
    public static double PassRate(CatalogueRow row, MapArray map, int trials, int seed)
    {
        try
        {
            return Measure(row, map, trials, seed).PassRate;
        }
        catch (LevelDataException)
        {
            return 0;
        }
    }

    /// <summary>The game's enemy spacing on a level: an enemy on every n-th newly visited cell.</summary>
    public static int MinStep(CatalogueRow row, MapArray map)
    {
        // Asked of the game's placement itself, so the table shows the spacing the game really uses.
        using var world = new World();
        var placement = world.CreateObject("step").AddComponent<SceneElementsManager>();
        placement.Init(row.EnemyNum, map.XLen, map.YLen, map);
        return placement.ElementMinStep;
    }

    /// <summary>
    /// A seed for the game's random source, derived from the tool's seed and a few numbers (level, candidate,
    /// ...) so that each measurement draws its own stream and leaves every other one untouched.
    /// </summary>
    public static int Seed(ulong seed, params ReadOnlySpan<int> keys)
    {
        return unchecked((int)SplitMix64.ForStream(seed, keys).NextUInt64());
    }
}
