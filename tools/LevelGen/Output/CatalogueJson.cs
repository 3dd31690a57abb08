using CorridorClash.LevelGen.Levels;

namespace CorridorClash.LevelGen.Output;

/// <summary>The level catalogue file: one row per level, in play order.</summary>
public static class CatalogueJson
{
    /// <summary>The catalogue's file name inside the data folder.</summary>
    public const string FileName = "LevelInfo.json";

    /// <summary>The catalogue text for the given levels.</summary>
    public static string Render(IEnumerable<GeneratedLevel> levels)
    {
        var rows = levels
            .Select(level => JsonText.Record(
                ("lv_id", JsonText.Quote($"lv_{level.Plan.Number:D3}")),
                ("map_id", JsonText.Quote(level.Plan.MapId)),
                ("init_power", JsonText.Number(level.Plan.InitPower)),
                ("enemy_num", JsonText.Number(level.Plan.Enemies)),
                ("safe_time_s", JsonText.Number(level.Plan.SafeTimeSeconds)),
                ("has_boss", JsonText.Number(0))))
            .ToList();
        return JsonText.RootWithRecords("Infos", rows);
    }
}
