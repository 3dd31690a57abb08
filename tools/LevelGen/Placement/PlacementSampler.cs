using CorridorClash.LevelGen.Maps;
using CorridorClash.LevelGen.Randomness;

namespace CorridorClash.LevelGen.Placement;

/// <summary>Runs the placement many times to measure how quickly a level start finds a placement that passes.</summary>
public static class PlacementSampler
{
    /// <summary>
    /// Simulates complete placements, each retrying like a level start does until an attempt passes or
    /// attemptBound attempts are spent.
    /// </summary>
    public static PlacementStats Sample(MapGrid grid, int enemyCount, SplitMix64 rng, int placements, int attemptBound)
    {
        var run = new PlacementRun(grid, enemyCount);
        long attempts = 0;
        int maxAttempts = 0, unfinished = 0;
        for (var placement = 0; placement < placements; placement++)
        {
            var used = 0;
            var passed = false;
            while (!passed && used < attemptBound)
            {
                used++;
                passed = run.TryOnce(rng);
            }

            attempts += used;
            maxAttempts = Math.Max(maxAttempts, used);
            if (!passed)
            {
                unfinished++;
            }
        }

        return new PlacementStats(placements, attempts, maxAttempts, unfinished);
    }

    /// <summary>Share of passing attempts among a fixed number of single attempts: a quick estimate.</summary>
    public static double PassRate(MapGrid grid, int enemyCount, SplitMix64 rng, int attempts)
    {
        var run = new PlacementRun(grid, enemyCount);
        var passes = 0;
        for (var i = 0; i < attempts; i++)
        {
            if (run.TryOnce(rng))
            {
                passes++;
            }
        }

        return passes / (double)attempts;
    }
}
