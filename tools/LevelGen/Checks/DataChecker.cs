using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.Checking;
using CorridorClash.LevelGen.Maps;
using CorridorClash.LevelGen.Placement;

namespace CorridorClash.LevelGen.Checks;

/// <summary>
/// Checks a written data folder with the game's own level checker (file rules, map rules, the game's placement),
/// then against what only the generator promises: the number of levels, our maze style and a placement that
/// passes often enough. Every fault is reported, not just the first.
/// </summary>
public static class DataChecker
{
    /// <summary>Rule name: the catalogue does not hold the planned number of levels.</summary>
    public const string LevelCount = "level-count";

    /// <summary>Rule name: the game's placement passes too rarely on a level.</summary>
    public const string PassRate = "pass-rate";

    /// <summary>Level starts measured per level for the summary.</summary>
    public const int Placements = 2000;

    /// <summary>Lowest acceptable share of passing attempts.</summary>
    public const double MinPassRate = 0.10;

    // Separate from the maze seed so the measurement does not reuse the streams that chose the maps.
    private const ulong CheckSeed = 0x5EED_CEC4UL;

    /// <summary>Checks the folder and measures every level that the game can place.</summary>
    public static CheckOutcome Check(string dataFolder, int expectedLevels, Func<int, IReadOnlyList<Cell>> requiredCells)
    {
        // The game's checker hands every level whose files are sound to the placement; keeping them here means
        // the rest of the check works on the maps exactly as the game read them.
        var sound = new List<(CatalogueRow Row, MapArray Map, bool Placed)>();
        var faults = LevelChecker.CheckFolder(dataFolder, (row, map) =>
        {
            var failure = PlacementTrial.Try(row, map);
            sound.Add((row, map, failure is null));
            return failure;
        }).ToList();

        if (faults.Count == 0 && sound.Count != expectedLevels)
        {
            faults.Add(new LevelFault(LevelChecker.CatalogueFile, null, LevelCount,
                $"{sound.Count} levels where {expectedLevels} are planned"));
        }

        var reports = new List<LevelReport>(sound.Count);
        foreach (var (row, map, placed) in sound)
        {
            var grid = MapGrid.From(map);
            MazeStyleRules.Check(row, grid, requiredCells(row.Level), faults);
            if (placed && Measure(row, map, faults) is { } stats)
            {
                reports.Add(new LevelReport(row, grid.Width, grid.Height, MapCensus.Of(grid), GamePlacement.MinStep(row, map), stats));
            }
        }

        return new CheckOutcome(faults, reports);
    }

    private static PlacementStats? Measure(CatalogueRow row, MapArray map, List<LevelFault> faults)
    {
        PlacementStats stats;
        try
        {
            stats = GamePlacement.Measure(row, map, Placements, GamePlacement.Seed(CheckSeed, row.Level));
        }
        catch (LevelDataException error)
        {
            faults.Add(new LevelFault(LevelChecker.CatalogueFile, row.Level, LevelRules.Placement, error.Message));
            return null;
        }

        if (stats.PassRate < MinPassRate)
        {
            faults.Add(new LevelFault(LevelChecker.CatalogueFile, row.Level, PassRate,
                $"only {stats.PassRate * 100:F1}% of placement attempts pass, at least {MinPassRate * 100:F0}% needed"));
        }

        return stats;
    }
}
