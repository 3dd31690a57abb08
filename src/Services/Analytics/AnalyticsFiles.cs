using CorridorClash.Engine.Storage.Files;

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

    /// <summary>
    /// The <paramref name="index"/>-th older part of the log at <paramref name="path"/>: "flurry.jsonl" is rotated
    /// to "flurry.1.jsonl", that one to "flurry.2.jsonl", and so on.
    /// </summary>
    public static string RotatedPath(string path, int index)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(index, 1);
        var folder = Path.GetDirectoryName(path) ?? "";
        return Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}.{index}{Path.GetExtension(path)}");
    }

    /// <summary>
    /// The parts of the log at <paramref name="path"/> from the oldest to the current one (which is last, there
    /// or not). Older parts are taken while they follow on without a gap, as rotation leaves them.
    /// </summary>
    public static IReadOnlyList<string> OldestFirst(string path)
    {
        var parts = new List<string> { path };
        for (var index = 1; index <= MaxRotatedParts; index++)
        {
            var older = RotatedPath(path, index);
            if (RegularFile.KindAt(older) == FileKind.Missing)
            {
                break;
            }

            parts.Add(older);
        }

        parts.Reverse();
        return parts;
    }

    /// <summary>More older parts than a log ever keeps: where looking for them stops.</summary>
    private const int MaxRotatedParts = 99;
}
