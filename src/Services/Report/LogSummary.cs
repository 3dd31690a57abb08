using CorridorClash.Engine.Storage.Files;
using CorridorClash.Services.Analytics;

namespace CorridorClash.Services.Report;

/// <summary>
/// What one analytics log holds across its parts: how many events and other records, the last events, unreadable
/// lines, and the parts that could not be read.
/// </summary>
internal sealed class LogSummary
{
    private readonly Queue<AnalyticsLogRecord> _lastEvents = new();
    private readonly List<(string Path, string Problem)> _problems = [];

    public int PartsRead { get; private set; }

    public long Events { get; private set; }

    public long OtherRecords { get; private set; }

    public long UnreadableLines { get; private set; }

    public IReadOnlyCollection<AnalyticsLogRecord> LastEvents => _lastEvents;

    /// <summary>The parts that are there but could not be read, and why.</summary>
    public IReadOnlyList<(string Path, string Problem)> Problems => _problems;

    /// <summary>
    /// Reads the parts (oldest first) line by line, keeping only the last <paramref name="keep"/> events in memory.
    /// A missing part is skipped; one that cannot be read is named in <see cref="Problems"/> and the rest read on.
    /// </summary>
    public static LogSummary Read(IEnumerable<string> parts, int keep)
    {
        var summary = new LogSummary();
        foreach (var path in parts)
        {
            if (RegularFile.KindAt(path) == FileKind.Missing)
            {
                continue;
            }

            try
            {
                using var stream = RegularFile.OpenRead(path);
                summary.ReadPart(stream, keep);
                summary.PartsRead++;
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                // Gone since it was looked at.
            }
            catch (NotARegularFileException e)
            {
                summary._problems.Add((path, $"{e.Kind.Describe()}, not a regular file; it was left alone"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                summary._problems.Add((path, $"cannot be read ({e.GetType().Name})"));
            }
        }

        return summary;
    }

    private void ReadPart(Stream stream, int keep)
    {
        var reader = new LogLineReader(stream);
        while (reader.TryReadLine(out var line, out var overlong))
        {
            if (overlong || !AnalyticsLogRecord.TryParse(line, out var record))
            {
                UnreadableLines++;
            }
            else if (!record.IsEvent)
            {
                OtherRecords++;
            }
            else
            {
                Events++;
                _lastEvents.Enqueue(record);
                if (_lastEvents.Count > keep)
                {
                    _lastEvents.Dequeue();
                }
            }
        }
    }
}
