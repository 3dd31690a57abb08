namespace CorridorClash.Services.Analytics;

/// <summary>Where the stand-in analytics services keep their logs: one JSON Lines file each under "analytics/".</summary>
public static class AnalyticsFiles
{
    public const string FolderName = "analytics";
    public const string AppMetrica = "appmetrica.jsonl";
    public const string Firebase = "firebase.jsonl";
    public const string MyTracker = "mytracker.jsonl";
    public const string Flurry = "flurry.jsonl";
    public const string Crashes = "crashes.jsonl";

    /// <summary>The four event logs by service, in the order reports list them.</summary>
    public static IReadOnlyList<(string Service, string FileName)> EventLogs { get; } =
    [
        ("appmetrica", AppMetrica),
        ("firebase", Firebase),
        ("mytracker", MyTracker),
        ("flurry", Flurry),
    ];

    public static string Folder(string dataDirectory) => Path.Combine(dataDirectory, FolderName);

    public static string PathOf(string dataDirectory, string fileName) => Path.Combine(Folder(dataDirectory), fileName);
}
