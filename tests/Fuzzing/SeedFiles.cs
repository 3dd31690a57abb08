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

    /// <summary>A key in its form that no error line may ever quote.</summary>
    public const string SettingsKey = "SEEDSECRETKEY0000000";

    /// <summary>Settings files: the shipped one (with its comments) and compact ones over every kind of value.</summary>
    public static readonly IReadOnlyList<string> ServiceSettings =
    [
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "services.json")),
        $$"""{ "flurry": { "apiKey": "{{SettingsKey}}" }, "myTracker": { "trackerId": "98765432109876543210" }, "firebase": { "dependencyCheck": "UnavailableMissing", "dependencyCheckLatencyMs": 0 } }""",
        """{ "remoteConfig": { "fetchFile": "server.json", "fetchLatencyMs": 20, "minimumFetchIntervalSeconds": 0 }, "adStandIn": { "loadLatencyMs": 0, "fillRatePercent": 100, "seed": 7, "bannerRevenue": 0.5 }, "topOn": { "appId": "a0123456789abc" } }""",
    ];

    /// <summary>Analytics logs as the stand-ins write them: events with and without parameters, service records.</summary>
    public static readonly IReadOnlyList<string> AnalyticsLogs =
    [
        Lines(
            """{"seq":1,"time":"2026-03-07T09:05:00.000","kind":"start","name":"activate"}""",
            """{"seq":2,"time":"2026-03-07T09:05:00.250","kind":"event","name":"am_finish_total","params":{"default":"001"}}""",
            """{"seq":3,"time":"2026-03-07T09:05:02.000","kind":"flush","name":"send buffer"}"""),
        Lines(
            """{"seq":41,"time":"2026-03-07T09:05:00.000","kind":"event","name":"login"}""",
            """{"seq":42,"time":"2026-03-07T09:05:00.000","kind":"crash","name":"System.InvalidOperationException","params":{"message":"odd \"name\"\n","detail":"at x"}}""",
            """{"seq":43,"time":"2026-03-07T23:59:59.999","kind":"event","name":"p\u00e4","params":{"a":"1","b":"line\nbreak"}}"""),
    ];

    private static string Lines(params string[] lines) => string.Concat(lines.Select(l => l + "\n"));
}
