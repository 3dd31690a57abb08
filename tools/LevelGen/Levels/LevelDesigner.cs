using CorridorClash.Game.Levels.Checking;
using CorridorClash.LevelGen.Maps;
using CorridorClash.LevelGen.Placement;
using CorridorClash.LevelGen.Randomness;

namespace CorridorClash.LevelGen.Levels;

/// <summary>
/// Carves candidate mazes for each level and keeps the first one that fits the plan and on which the game's
/// placement passes often enough: a map that rarely passes makes every level start retry for a noticeable time.
/// </summary>
public static class LevelDesigner
{
    /// <summary>Seed of every maze; change it to get a different but equally reproducible set of levels.</summary>
    public const ulong Seed = 0xC0441D0C1A5E_2026UL;

    // A candidate is kept when this share of the attempts of a few trial level starts passes; the final check
    // over many more level starts then has a comfortable margin above its own, lower limit. 150 level starts
    // take some 400 attempts on the target, enough to tell the rate within a few percent.
    private const double TargetPassRate = 0.35;
    private const int TrialStarts = 150;
    private const int MaxCandidates = 400;

    /// <summary>Builds every planned level.</summary>
    public static List<GeneratedLevel> Build(IEnumerable<LevelPlan> plans)
    {
        return plans.Select(Build).ToList();
    }

    private static GeneratedLevel Build(LevelPlan plan)
    {
        var row = new CatalogueRow(plan.Number, plan.MapId, plan.InitPower, plan.Enemies, plan.SafeTimeSeconds);
        MapGrid? best = null;
        var bestRate = -1.0;
        for (var candidate = 0; candidate < MaxCandidates; candidate++)
        {
            var grid = MazeCarver.Carve(plan.Recipe, SplitMix64.ForStream(Seed, plan.Number, candidate, 0));
            if (MapCensus.Of(grid).Junctions > plan.MaxJunctions)
            {
                continue;
            }

            var rate = GamePlacement.PassRate(
                row,
                grid.ToMapArray(),
                TrialStarts,
                GamePlacement.Seed(Seed, plan.Number, candidate, 1));
            if (rate >= TargetPassRate)
            {
                return new GeneratedLevel(plan, grid);
            }

            if (rate > bestRate)
            {
                best = grid;
                bestRate = rate;
            }
        }

        // No candidate reached the target: keep the best one and let the final check decide whether it will do.
        if (best is null)
        {
            throw new InvalidOperationException(
                $"Level {plan.Number}: none of {MaxCandidates} mazes has at most {plan.MaxJunctions} junctions.");
        }

        return new GeneratedLevel(plan, best);
    }
}
