using System.Globalization;
using CorridorClash.Engine.Storage;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Services.Analytics;

namespace CorridorClash.Services.Report;

/// <summary>
/// A plain-text summary of the local analytics logs for <c>--analytics-report</c>: per service the number of
/// events and its last ten, the recorded crashes, and the analytics counters kept in the preference file. Each
/// log is read with its older parts, oldest first. Only reads, and only regular files: a link, pipe or device in
/// place of a file is named and left alone. The logs hold no keys, so neither does the report.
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
        // Through a link the logs would be read from outside the data folder; the game never writes there.
        var folderKind = RegularFile.KindAt(AnalyticsFiles.Folder(dataDirectory));
        var folderProblem = folderKind is FileKind.Folder or FileKind.Missing
            ? null
            : $"cannot be read: the folder {AnalyticsFiles.FolderName} is {folderKind.Describe()}, not a folder; it was left alone";
        foreach (var (service, fileName) in AnalyticsFiles.EventLogs)
        {
            output.WriteLine();
            if (folderProblem is not null)
            {
                output.WriteLine($"{Label(service, fileName, 1)}: {folderProblem}");
                continue;
            }

            WriteService(output, service, fileName, AnalyticsFiles.PathOf(dataDirectory, fileName));
        }

        output.WriteLine();
        if (folderProblem is not null)
        {
            output.WriteLine($"{Label("crashes", AnalyticsFiles.Crashes, 1)}: {folderProblem}");
        }
        else
        {
            WriteCrashes(output, AnalyticsFiles.PathOf(dataDirectory, AnalyticsFiles.Crashes));
        }

        output.WriteLine();
        WriteCounters(output, DataDirectory.PreferencesFile(dataDirectory));
    }

    private static void WriteService(TextWriter output, string service, string fileName, string path)
    {
        var parts = AnalyticsFiles.OldestFirst(path);
        var label = Label(service, fileName, parts.Count);
        var summary = LogSummary.Read(parts, LastEventsShown);
        if (!WriteProblems(output, label, summary))
        {
            return;
        }

        if (summary.PartsRead == 0)
        {
            output.WriteLine($"{label}: no log yet");
            return;
        }

        var unreadable = summary.UnreadableLines > 0 ? $", {summary.UnreadableLines} unreadable lines" : "";
        output.WriteLine($"{label}: {Count(summary.Events, "event")}, {Count(summary.OtherRecords, "service record")}"
                         + unreadable);
        WriteProblemParts(output, summary);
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
        var parts = AnalyticsFiles.OldestFirst(path);
        var label = Label("crashes", AnalyticsFiles.Crashes, parts.Count);
        // Crash records are the only records of that log, and none of them is an event.
        var crashes = LogSummary.Read(parts, 1);
        if (!WriteProblems(output, label, crashes))
        {
            return;
        }

        output.WriteLine($"{label}: {Count(crashes.OtherRecords, "crash", "crashes")}");
        WriteProblemParts(output, crashes);
    }

    private static string Label(string service, string fileName, int parts)
    {
        var older = parts switch
        {
            1 => "",
            2 => " and 1 older part",
            _ => $" and {parts - 1} older parts",
        };
        return $"{service} ({AnalyticsFiles.FolderName}/{fileName}{older})";
    }

    // False when nothing could be read and the problem line is all there is to say.
    private static bool WriteProblems(TextWriter output, string label, LogSummary summary)
    {
        if (summary.PartsRead > 0 || summary.Problems.Count == 0)
        {
            return true;
        }

        output.WriteLine($"{label}: cannot be read");
        WriteProblemParts(output, summary);
        return false;
    }

    private static void WriteProblemParts(TextWriter output, LogSummary summary)
    {
        foreach (var (part, problem) in summary.Problems)
        {
            output.WriteLine($"  {AnalyticsFiles.FolderName}/{Path.GetFileName(part)}: {problem}");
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
