using CorridorClash.Services.Analytics;

namespace CorridorClash.Services.Report;

/// <summary>What one analytics log holds: how many events and other records, the last events, unreadable lines.</summary>
internal sealed class LogSummary
{
    private readonly Queue<AnalyticsLogRecord> _lastEvents = new();

    private LogSummary(bool exists)
    {
        Exists = exists;
    }

    public bool Exists { get; }

    public long Events { get; private set; }

    public long OtherRecords { get; private set; }

    public long UnreadableLines { get; private set; }

    public IReadOnlyCollection<AnalyticsLogRecord> LastEvents => _lastEvents;

    /// <summary>Reads the log line by line, keeping only the last <paramref name="keep"/> events in memory.</summary>
    public static LogSummary Read(string path, int keep)
    {
        if (!File.Exists(path))
        {
            return new LogSummary(exists: false);
        }

        var summary = new LogSummary(exists: true);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            if (!AnalyticsLogRecord.TryParse(line, out var record))
            {
                summary.UnreadableLines++;
            }
            else if (!record.IsEvent)
            {
                summary.OtherRecords++;
            }
            else
            {
                summary.Events++;
                summary._lastEvents.Enqueue(record);
                if (summary._lastEvents.Count > keep)
                {
                    summary._lastEvents.Dequeue();
                }
            }
        }

        return summary;
    }
}
