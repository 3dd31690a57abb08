using System.Globalization;
using CorridorClash.Engine.Storage;
using CorridorClash.Services.Analytics;

namespace CorridorClash.Services.Report;

/// <summary>
/// A plain-text summary of the local analytics logs for <c>--analytics-report</c>: per service the number of
/// events and its last ten, the recorded crashes, and the analytics counters kept in the preference file.
/// Only reads; the logs hold no keys, so neither does the report.
/// </summary>
public static class AnalyticsReport
{
    public const int LastEventsShown = 10;

    /// <summary>Writes the report about the files in <paramref name="dataDirectory"/>.</summary>
    public static void Write(TextWriter output, string dataDirectory)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);

        output.WriteLine("CorridorClash analytics report");
        output.WriteLine("data folder: " + dataDirectory);
        foreach (var (service, fileName) in AnalyticsFiles.EventLogs)
        {
            output.WriteLine();
            WriteService(output, service, fileName, AnalyticsFiles.PathOf(dataDirectory, fileName));
        }

        output.WriteLine();
        WriteCrashes(output, AnalyticsFiles.PathOf(dataDirectory, AnalyticsFiles.Crashes));
        output.WriteLine();
        WriteCounters(output, DataDirectory.PreferencesFile(dataDirectory));
    }

    private static void WriteService(TextWriter output, string service, string fileName, string path)
    {
        var label = $"{service} ({AnalyticsFiles.FolderName}/{fileName})";
        LogSummary summary;
        try
        {
            summary = LogSummary.Read(path, LastEventsShown);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"{label}: cannot be read ({e.GetType().Name})");
            return;
        }

        if (!summary.Exists)
        {
            output.WriteLine($"{label}: no log yet");
            return;
        }

        var unreadable = summary.UnreadableLines > 0 ? $", {summary.UnreadableLines} unreadable lines" : "";
        output.WriteLine($"{label}: {Count(summary.Events, "event")}, {Count(summary.OtherRecords, "service record")}"
                         + unreadable);
        if (summary.LastEvents.Count == 0)
        {
            return;
        }

        output.WriteLine($"  last {summary.LastEvents.Count}:");
        foreach (var record in summary.LastEvents)
        {
            output.WriteLine("    " + Describe(record));
        }
    }

    private static void WriteCrashes(TextWriter output, string path)
    {
        var label = $"crashes ({AnalyticsFiles.FolderName}/{AnalyticsFiles.Crashes})";
        try
        {
            // Crash records are the only records of that log, and none of them is an event.
            var crashes = LogSummary.Read(path, 1);
            output.WriteLine($"{label}: {Count(crashes.OtherRecords, "crash", "crashes")}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"{label}: cannot be read ({e.GetType().Name})");
        }
    }

    private static void WriteCounters(TextWriter output, string path)
    {
        output.Write($"counters ({Path.GetFileName(path)})");
        var counters = PreferenceCounters.Read(path, out var problem);
        if (counters is null)
        {
            output.WriteLine(": " + problem);
            return;
        }

        if (counters.Count == 0)
        {
            output.WriteLine(": none recorded yet");
            return;
        }

        output.WriteLine(":");
        var width = counters.Max(c => c.Key.Length);
        foreach (var (key, value) in counters)
        {
            output.WriteLine($"  {key.PadRight(width)}  {value}");
        }
    }

    private static string Describe(AnalyticsLogRecord record)
    {
        var time = record.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var parameters = string.Concat(record.Parameters.Select(p => $" {p.Key}={p.Value}"));
        return $"#{record.Sequence.ToString(CultureInfo.InvariantCulture)}  {time}  {record.Name}{parameters}";
    }

    private static string Count(long n, string one, string? many = null) =>
        $"{n.ToString(CultureInfo.InvariantCulture)} {(n == 1 ? one : many ?? one + "s")}";
}
