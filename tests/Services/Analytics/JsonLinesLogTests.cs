/*
 * Checks the everyday life of a JsonLinesLog: what a record looks like on disk, how numbering goes
 * on after a reopen, and what happens after an interrupted write or a failed open. Most tests
 * append inside a using block, so the log is closed before LogLines reads the file back and
 * insists that each line is a whole record. Error lines are captured on the side, to show that a
 * clean run reports none and a damaged one reports a single line.
 */
using System.Text;
using CorridorClash.Engine.Platform;
using CorridorClash.Services.Analytics;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Analytics;

public sealed class JsonLinesLogTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The 250 ms are there to show that the time survives to the millisecond.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 7, 9, 5, 0, 250, DateTimeKind.Local));

    private string LogPath => Path.Combine(_folder.Path, "analytics", "test.jsonl");

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void EachRecordIsOneWholeLineWithSequenceTimeNameAndParameter()
    {
        using (var log = new JsonLinesLog(LogPath, _clock))
        {
            log.Append("event", "am_finish");
            _clock.Advance(TimeSpan.FromSeconds(2));
            log.Append("event", "am_finish_total", [KeyValuePair.Create("default", "001")]);
            // Quotes, a line break and a non-ASCII key have to be escaped or encoded so that they
            // come back unchanged.
            log.Append("event", "odd \"name\"\n", [KeyValuePair.Create("p\u00e4", "line\nbreak")]);
        }

        var records = LogLines.ReadAll(LogPath);
        Assert.Equal([1L, 2L, 3L], records.Select(r => r.Sequence));
        Assert.Equal(new DateTime(2026, 3, 7, 9, 5, 0, 250), records[0].Time);
        Assert.Equal(new DateTime(2026, 3, 7, 9, 5, 2, 250), records[1].Time);
        Assert.Equal("am_finish", records[0].Name);
        Assert.Empty(records[0].Parameters);
        Assert.Equal("001", records[1].Parameters["default"]);
        Assert.Equal("odd \"name\"\n", records[2].Name);
        Assert.Equal("line\nbreak", records[2].Parameters["p\u00e4"]);
        // Counts raw line breaks: one left unescaped in a name or value would raise the count
        // above 3.
        Assert.Equal(3, File.ReadAllText(LogPath).Count(c => c == '\n'));
    }

    [Fact]
    public void AReopenedLogKeepsItsRecordsAndNumbersOn()
    {
        using (var first = new JsonLinesLog(LogPath, _clock))
        {
            first.Append("event", "a");
            first.Append("event", "b");
        }

        using (var second = new JsonLinesLog(LogPath, _clock))
        {
            // Read before any append, so the number must have been recovered from the file on
            // opening.
            Assert.Equal(2, second.LastSequence);
            Assert.Equal(3, second.Append("event", "c"));
        }

        Assert.Equal(["a", "b", "c"], LogLines.Events(LogPath));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void RecordsAreReadableByAnotherReaderBeforeTheLogIsClosed()
    {
        using var log = new JsonLinesLog(LogPath, _clock);
        log.Append("event", "a");
        log.Sync();

        // Shares write access because the log still holds the file open for writing.
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        Assert.True(AnalyticsLogRecord.TryParse(reader.ReadLine()!, out var record));
        Assert.Equal("a", record.Name);
    }

    [Fact]
    public void AnUnfinishedLastLineFromAnInterruptedRunIsCutOffWithOneErrorLine()
    {
        using (var first = new JsonLinesLog(LogPath, _clock))
        {
            first.Append("event", "a");
            first.Append("event", "b");
        }

        // Imitates a run that stopped in the middle of writing record 3.
        File.AppendAllText(LogPath, "{\"seq\":3,\"time\":\"2026-03-0", Encoding.UTF8);

        using (var second = new JsonLinesLog(LogPath, _clock))
        {
            // Number 3 is given out again, since the torn line is cut and the last whole record is
            // 2.
            Assert.Equal(3, second.Append("event", "c"));
        }

        Assert.Equal(["a", "b", "c"], LogLines.Events(LogPath));
        Assert.Contains("unfinished last line", Assert.Single(_log.Errors));
    }

    [Fact]
    public void ALogWhoseOnlyLineIsUnfinishedStartsAgainFromOne()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        // With no line break anywhere there is no whole line to keep, so the file is emptied and
        // numbering starts at 1.
        File.WriteAllText(LogPath, "{\"seq\":1,");

        using (var log = new JsonLinesLog(LogPath, _clock))
        {
            Assert.Equal(1, log.Append("event", "a"));
        }

        Assert.Equal(["a"], LogLines.Events(LogPath));
    }

    [Fact]
    public void AWholeLastLineThatIsNotARecordNumbersOnFromTheLineCount()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        // Two whole lines, neither a record, count as 1 and 2, so the next record is 3.
        File.WriteAllText(LogPath, "x\ny\n");

        using var log = new JsonLinesLog(LogPath, _clock);

        Assert.Equal(3, log.Append("event", "a"));
    }

    [Fact]
    public void RecordsFromManyThreadsAreEachWholeAndNumberedOnce()
    {
        using (var log = new JsonLinesLog(LogPath, _clock))
        {
            Parallel.For(0, 400, i => log.Append("event", "e" + i, [KeyValuePair.Create("i", i.ToString())]));
        }

        var records = LogLines.ReadAll(LogPath);
        // Compares in file order without sorting, so numbering and writing must happen as one
        // step: a thread that took its number first but wrote second would fail here.
        Assert.Equal(Enumerable.Range(1, 400).Select(i => (long)i), records.Select(r => r.Sequence));
        Assert.Equal(400, records.Select(r => r.Name).Distinct().Count());
    }

    [Fact]
    public void ALogThatCannotBeOpenedDropsRecordsWithOneErrorLine()
    {
        // A folder at the log's own path makes opening the file fail.
        Directory.CreateDirectory(LogPath);

        using var log = new JsonLinesLog(LogPath, _clock);

        Assert.Equal(0, log.Append("event", "a"));
        Assert.Equal(0, log.Append("event", "b"));
        log.Sync();
        // One line covers the failed open, both dropped records and the Sync.
        Assert.Single(_log.Errors);
    }
}
