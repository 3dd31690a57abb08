using System.Globalization;
using System.Text;

namespace CorridorClash.Headless.Soak;

/// <summary>What a long run measured, the table that shows it and the problems it found.</summary>
public sealed record SoakResult(
    int Levels,
    TimeSpan Wall,
    double GameSeconds,
    long PeakWorkingSetBytes,
    IReadOnlyList<MemorySample> Samples,
    int WarmUpLevels,
    PoolSummary Pools,
    int ErrorLines,
    IReadOnlyList<string> FirstErrorLines,
    IReadOnlyDictionary<string, int> Thrown,
    IReadOnlyList<EventLogCheck.Result> EventLogs)
{
    /// <summary>Managed heap growth after the warm-up that still counts as flat: collection noise, small caches.</summary>
    public const long HeapSlackBytes = 2 * 1024 * 1024;

    /// <summary>The same as a share of the heap after the warm-up.</summary>
    public const double HeapSlackShare = 0.10;

    /// <summary>The first sample taken once the warm-up was over, or null when the run was too short for one.</summary>
    public MemorySample? AfterWarmUp => Samples.FirstOrDefault(s => s.Levels >= WarmUpLevels);

    public MemorySample? Last => Samples.Count > 0 ? Samples[^1] : null;

    /// <summary>
    /// Exceptions the game throws and catches on purpose: the stand-in remote configuration reports a fetch that
    /// finds no server file this way, and the game goes on with its defaults.
    /// </summary>
    public static IReadOnlySet<string> Expected { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        typeof(Services.RemoteConfig.RemoteConfigFetchException).FullName!,
    };

    public int ThrownTotal => Thrown.Values.Sum();

    /// <summary>Exceptions of the types not <see cref="Expected"/>.</summary>
    public int UnexpectedThrown => Thrown.Where(t => !Expected.Contains(t.Key)).Sum(t => t.Value);

    /// <summary>Every broken rule, in words; empty when the run was clean.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        if (ErrorLines > 0)
        {
            problems.Add($"{ErrorLines} error lines in the log, first: {FirstErrorLines[0]}");
        }

        if (UnexpectedThrown > 0)
        {
            problems.Add($"{UnexpectedThrown} exceptions thrown: {string.Join(", ", Thrown.Where(t => !Expected.Contains(t.Key)).Select(t => $"{t.Key} x{t.Value}"))}");
        }

        foreach (var log in EventLogs.Where(l => l.Malformed > 0))
        {
            problems.Add($"{log.File}: {log.Malformed} malformed lines, the first is line {log.FirstMalformedLine}");
        }

        if (AfterWarmUp is { } first && Last is { } last
            && last.ManagedBytes - first.ManagedBytes > Math.Max(HeapSlackBytes, (long)(first.ManagedBytes * HeapSlackShare)))
        {
            problems.Add($"the managed heap grew from {MiB(first.ManagedBytes)} after level {first.Levels} to {MiB(last.ManagedBytes)} after level {last.Levels}");
        }

        // A leak shows both ways: the run needs more objects late than early, and a level played again needs more
        // than it did the first time. A panel or decoration set made the first time it shows passes one of them.
        if (Pools.OtherObjectsGrowth > 0 && Pools.OtherObjectsSecondHalf > Pools.OtherObjectsFirstHalf)
        {
            problems.Add($"a level played again in the second half of the run needed {Pools.OtherObjectsGrowth} more scene objects outside the pools than in the first");
        }

        problems.AddRange(Pools.Faults);
        return problems;
    }

    /// <summary>The table, then the problems or a line saying there were none.</summary>
    public string Format()
    {
        var text = new StringBuilder();
        Row(text, "levels played", Levels.ToString(CultureInfo.InvariantCulture));
        Row(text, "wall time", string.Create(CultureInfo.InvariantCulture, $"{Wall.TotalSeconds:F1} s for {GameSeconds:F0} game s"));
        Row(text, "peak working set", MiB(Math.Max(PeakWorkingSetBytes, Samples.Select(s => s.WorkingSetBytes).DefaultIfEmpty().Max())));
        if (AfterWarmUp is { } first && Last is { } last)
        {
            Row(text, "managed heap", $"{MiB(first.ManagedBytes)} after level {first.Levels}, {MiB(last.ManagedBytes)} after level {last.Levels}, peak {MiB(Samples.Max(s => s.ManagedBytes))}");
            Row(text, "working set", $"{MiB(first.WorkingSetBytes)} after level {first.Levels}, {MiB(last.WorkingSetBytes)} after level {last.Levels}, peak sampled {MiB(Samples.Max(s => s.WorkingSetBytes))}");
        }
        else
        {
            Row(text, "managed heap", $"no sample after the warm-up of {WarmUpLevels} levels");
        }

        var p = Pools;
        Row(text, "path pieces", $"{p.PathHeld} held, largest level needs {p.PathNeeded}");
        Row(text, "turn points", $"{p.TurnHeld} held, largest level needs {p.TurnNeeded}");
        Row(text, "wall blocks", $"{p.WallHeld} held, largest level needs {p.WallNeeded}");
        Row(text, "burst pieces", $"{p.BurstsHeld} held, at most {p.BurstsLive} in flight at a level build");
        Row(text, "other objects", $"at most {p.OtherObjectsFirstHalf} in the first half, {p.OtherObjectsSecondHalf} in the second, {p.OtherObjectsGrowth} more for a level played in both; {p.SceneObjectsAtEnd} scene objects at the last build");
        Row(text, "level builds", $"{p.Builds}, {p.FaultCount} with a pool fault");
        Row(text, "log error lines", ErrorLines.ToString(CultureInfo.InvariantCulture));
        Row(text, "exceptions thrown", ThrownTotal == 0 ? "0"
            : $"{UnexpectedThrown} unexpected; " + string.Join(", ", Thrown.Select(t => $"{t.Key} x{t.Value}{(Expected.Contains(t.Key) ? " (expected)" : "")}")));
        foreach (var log in EventLogs)
        {
            Row(text, log.File, $"{log.Lines} lines, {log.Malformed} malformed");
        }

        var problems = Problems();
        text.AppendLine(problems.Count == 0 ? "soak: clean" : "soak: " + problems.Count + " problems");
        foreach (var problem in problems)
        {
            text.Append("  ").AppendLine(problem);
        }

        return text.ToString();
    }

    private static void Row(StringBuilder text, string name, string value) =>
        text.Append(name.PadRight(20)).AppendLine(value);

    private static string MiB(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024.0):F1} MiB");
}
