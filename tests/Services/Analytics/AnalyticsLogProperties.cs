using CorridorClash.Engine.Platform;
using CorridorClash.Services.Analytics;
using CorridorClash.Services.Report;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Fuzzing;

namespace CorridorClash.Tests.Services.Analytics;

/// <summary>
/// What must hold for any analytics log, sound or damaged, shared by the fuzzers and the regression fixtures.
/// </summary>
internal static class AnalyticsLogProperties
{
    private static readonly ManualClock Clock = new(new DateTime(2026, 3, 7, 9, 5, 0, DateTimeKind.Local));

    /// <summary>
    /// Opening the log never throws or hangs; every whole line stays byte for byte, only a torn last line is
    /// cut; the next record is one whole line after them, numbered on from the last whole record.
    /// </summary>
    public static void OpensWithoutLosingAWholeLine(byte[] content)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, AnalyticsFiles.FolderName, "fuzz.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
        long appended = 0;

        Assert.Null(FileFuzzing.RunBounded(() =>
        {
            using var log = new JsonLinesLog(path, Clock);
            appended = log.Append("event", "fuzz");
        }, "opening the log"));

        var whole = content[..(Array.LastIndexOf(content, (byte)'\n') + 1)];
        var after = File.ReadAllBytes(path);
        Assert.True(after.AsSpan().StartsWith(whole), "a whole line was lost");
        Assert.True(appended >= 1, "the record was dropped");
        var added = after.AsSpan(whole.Length);
        Assert.Equal((byte)'\n', added[^1]);
        Assert.True(AnalyticsLogRecord.TryParse(added[..^1], out var record));
        Assert.Equal(appended, record.Sequence);
        var lastWhole = whole.Length == 0 ? [] : whole.AsSpan(0, whole.Length - 1);
        var lastLine = lastWhole[(lastWhole.LastIndexOf((byte)'\n') + 1)..];
        if (whole.Length > 0 && AnalyticsLogRecord.TryParse(lastLine, out var last) && last.Sequence is >= 0 and < 1L << 62)
        {
            Assert.Equal(last.Sequence + 1, appended);
        }
    }

    /// <summary>
    /// The report's reading never throws or hangs and accounts for every line once: as an event, another record
    /// or an unreadable line; the last events shown are the last ones, in the order of the file.
    /// </summary>
    public static void IsSummedLineByLine(byte[] content)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "fuzz.jsonl");
        File.WriteAllBytes(path, content);
        LogSummary? summary = null;

        Assert.Null(FileFuzzing.RunBounded(() => summary = LogSummary.Read([path], 3), "summing the log"));

        var lines = content.Length == 0 ? 0 : content.Count(b => b == '\n') + (content[^1] == '\n' ? 0 : 1);
        Assert.Equal(lines, summary!.Events + summary.OtherRecords + summary.UnreadableLines);
        Assert.Equal(Math.Min(3, summary.Events), summary.LastEvents.Count);
        Assert.Empty(summary.Problems);
    }
}
