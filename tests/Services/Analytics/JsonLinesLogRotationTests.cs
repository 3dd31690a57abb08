/*
 * Makes a log rotate with very small parts and checks that the numbering runs on across the files.
 * One test reads all the parts back in order after many appends; the other reopens the log when
 * its current part holds no record, so the next number has to come from the older part.
 */
using CorridorClash.Engine.Platform;
using CorridorClash.Services.Analytics;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Analytics;

public sealed class JsonLinesLogRotationTests : IDisposable
{
    /// <summary>
    /// Two older parts plus the current one, hence the three files expected below.
    /// </summary>
    private static readonly JsonLinesLogOptions SmallParts = new() { RotateBytes = 1000, KeptParts = 2 };

    private readonly LogCapture _log = new();
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 7, 9, 5, 0, DateTimeKind.Local));

    private string LogPath => Path.Combine(_folder.Path, "analytics", "flurry.jsonl");

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void ALogPastItsSizeMovesToOlderPartsKeepsAFewAndNumbersOn()
    {
        using (var log = new JsonLinesLog(LogPath, _clock, SmallParts))
        {
            for (var i = 1; i <= 100; i++)
            {
                log.Append("event", "e" + i);
            }
        }

        var parts = AnalyticsFiles.OldestFirst(LogPath);
        Assert.Equal(["flurry.2.jsonl", "flurry.1.jsonl", "flurry.jsonl"], parts.Select(Path.GetFileName));
        // A part moves once it has reached 1000 bytes, so it overshoots by less than one record.
        // The current part is left out, as it may still be short.
        Assert.All(parts.SkipLast(1), p => Assert.InRange(new FileInfo(p).Length, 1000, 1100));
        var numbers = parts.SelectMany(LogLines.ReadAll).Select(r => r.Sequence).ToList();
        // The first number is not fixed, since the oldest parts are dropped, but from there on no
        // number may be missing or repeated.
        Assert.Equal(Enumerable.Range((int)numbers[0], numbers.Count).Select(n => (long)n), numbers);
        Assert.Equal(100, numbers[^1]);
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// The value is one more than the number of filler lines: 1 leaves the current part empty and
    /// expects last + 1, while 3 writes two lines that count as last + 1 and last + 2, so the new
    /// record gets last + 3.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ALogReopenedRightAfterARotationNumbersOnFromItsOlderPart(int emptyParts)
    {
        long last;
        using (var log = new JsonLinesLog(LogPath, _clock, SmallParts))
        {
            while (!File.Exists(AnalyticsFiles.RotatedPath(LogPath, 1)))
            {
                log.Append("event", "e");
            }

            last = log.LastSequence;
        }

        // The current part is empty; a part that holds only lines that are not records counts them.
        File.WriteAllText(LogPath, string.Concat(Enumerable.Repeat("not a record\n", emptyParts - 1)));

        using (var reopened = new JsonLinesLog(LogPath, _clock, SmallParts))
        {
            Assert.Equal(last + emptyParts, reopened.Append("event", "after"));
        }
    }
}
