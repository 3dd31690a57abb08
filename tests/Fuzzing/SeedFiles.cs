namespace CorridorClash.Tests.Fuzzing;

/// <summary>The valid files the fuzzers start from: small hand-made ones and the shipped level data.</summary>
public static class SeedFiles
{
    private static readonly string DataFolder = Path.Combine(AppContext.BaseDirectory, "Data");

    public static readonly IReadOnlyList<string> Catalogues =
    [
        """{ "Infos": [ { "lv_id": "1", "map_id": "m1", "init_power": 3, "enemy_num": 2, "safe_time_s": 20, "has_boss": 0 } ] }""",
        """{ "Infos": [ { "lv_id": "1", "map_id": "m1", "init_power": 1, "enemy_num": 1, "safe_time_s": 5, "has_boss": 0 }, { "lv_id": "2", "map_id": "m1", "init_power": 9, "enemy_num": 3, "safe_time_s": 0, "has_boss": 1 } ] }""",
        File.ReadAllText(Path.Combine(DataFolder, "LevelInfo.json")),
    ];

    /// <summary>Every shipped map by its id, so that the shipped catalogue's levels can be built.</summary>
    public static readonly IReadOnlyList<(string Id, string Text)> ShippedMaps =
        Directory.EnumerateFiles(Path.Combine(DataFolder, "LevelMaps"), "*.json")
            .Select(f => (Path.GetFileNameWithoutExtension(f), File.ReadAllText(f))).ToList();

    public static readonly IReadOnlyList<string> Maps =
    [
        """{ "StrUnits": [ { "Y": "0", "X": "0,0,0,0,0,0,0" }, { "Y": "1", "X": "0,1,1,1,1,1,0" }, { "Y": "2", "X": "0,1,0,0,0,1,0" }, { "Y": "3", "X": "0,1,1,1,1,1,0" }, { "Y": "4", "X": "0,0,0,0,0,0,0" } ] }""",
        """{ "StrUnits": [ { "Y": "2", "X": "1,1,1,1,1,1,1,1" }, { "Y": "0", "X": "1,0,0,1,0,0,0,1" }, { "Y": "1", "X": "1,1,1,1,1,1,1,1" } ] }""",
        File.ReadAllText(Path.Combine(DataFolder, "LevelMaps", "map_001.json")),
        File.ReadAllText(Path.Combine(DataFolder, "LevelMaps", "map_036.json")),
    ];
}
