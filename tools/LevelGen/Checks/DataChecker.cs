using CorridorClash.LevelGen.Maps;
using CorridorClash.LevelGen.Output;
using CorridorClash.LevelGen.Placement;
using CorridorClash.LevelGen.Randomness;

namespace CorridorClash.LevelGen.Checks;

/// <summary>
/// Reads a data folder back from disk, as the game would, and checks every level: the catalogue, the map file
/// rules, the map rules, our maze style, and that the game's placement passes often enough.
/// </summary>
public static class DataChecker
{
    /// <summary>Complete placements simulated per level.</summary>
    public const int Placements = 2000;

    /// <summary>Attempts after which a simulated placement counts as hung.</summary>
    public const int AttemptBound = 1000;

    /// <summary>Lowest acceptable share of passing attempts.</summary>
    public const double MinPassRate = 0.10;

    // Separate from the maze seed so the measurement does not reuse the streams that chose the maps.
    private const ulong CheckSeed = 0x5EED_CEC4UL;

    /// <summary>Checks the folder; throws <see cref="LevelRuleException"/> at the first broken rule.</summary>
    public static List<LevelReport> Check(
        string dataFolder,
        int expectedLevels,
        Func<int, IReadOnlyList<Cell>> requiredCells)
    {
        var rows = CatalogueReader.Read(File.ReadAllText(Path.Combine(dataFolder, CatalogueJson.FileName)));
        if (rows.Count != expectedLevels)
        {
            throw new LevelRuleException(null, $"it has {rows.Count} rows, {expectedLevels} expected");
        }

        var reports = new List<LevelReport>(rows.Count);
        foreach (var row in rows)
        {
            reports.Add(CheckLevel(dataFolder, row, requiredCells(row.Level)));
        }

        return reports;
    }

    private static LevelReport CheckLevel(string dataFolder, CatalogueRow row, IReadOnlyList<Cell> requiredCells)
    {
        var mapPath = Path.Combine(dataFolder, MapJson.FolderName, row.MapId + ".json");
        if (!File.Exists(mapPath))
        {
            throw new LevelRuleException(row.Level, $"its map file {MapJson.FolderName}/{row.MapId}.json is missing");
        }

        var grid = MapFileReader.Read(File.ReadAllText(mapPath), row.Level);
        MapRules.Check(grid, row.Level, row.EnemyNum);
        MazeStyleRules.Check(grid, row.Level, row.EnemyNum, requiredCells);

        var stats = PlacementSampler.Sample(
            grid,
            row.EnemyNum,
            SplitMix64.ForStream(CheckSeed, row.Level),
            Placements,
            AttemptBound);
        if (stats.Unfinished > 0)
        {
            throw new LevelRuleException(
                row.Level,
                $"{stats.Unfinished} of {stats.Placements} placements found no passing placement in {AttemptBound} attempts");
        }

        if (stats.PassRate < MinPassRate)
        {
            throw new LevelRuleException(
                row.Level,
                $"only {stats.PassRate * 100:F1}% of placement attempts pass, at least {MinPassRate * 100:F0}% needed");
        }

        var census = MapCensus.Of(grid);
        return new LevelReport(
            row,
            grid.Width,
            grid.Height,
            census,
            PlacementRun.MinStepFor(census.PathCells, row.EnemyNum),
            stats);
    }
}
