using CorridorClash.Engine.Random;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels.Checking;

/// <summary>
/// Runs the game's own element placement on a level, without creating any role, to show that it passes
/// within the attempt bound every time a player starts the level, and how many attempts it takes.
/// </summary>
public static class PlacementTrial
{
    /// <summary>Level starts tried per level by the check.</summary>
    public const int DefaultTrials = 50;

    /// <summary>Attempts of each of <paramref name="trials"/> placements, drawn from <paramref name="seed"/>.</summary>
    /// <exception cref="LevelDataException">A placement found no passing draw within the bound.</exception>
    public static int[] Attempts(CatalogueRow row, MapArray map, int trials, int seed)
    {
        using var world = new World();
        var random = new RandomSource(seed);
        LevelRandom.Source = random.Range;
        var placement = world.CreateObject("placement").AddComponent<SceneElementsManager>();
        var attempts = new int[trials];
        for (var i = 0; i < trials; i++)
        {
            placement.Init(row.EnemyNum, map.XLen, map.YLen, map);
            placement.PlayerBaseValue = row.InitPower;
            placement.InitBirth(row.InitPower);
            placement.SimulateRun();
            attempts[i] = placement.LastAttempts;
        }

        return attempts;
    }

    /// <summary>The check's verdict: null when every trial placement passed, else what went wrong.</summary>
    public static string? Try(CatalogueRow row, MapArray map)
    {
        try
        {
            Attempts(row, map, DefaultTrials, seed: row.Level);
            return null;
        }
        catch (LevelDataException e)
        {
            return e.Message;
        }
    }
}
