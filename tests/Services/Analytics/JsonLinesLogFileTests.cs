/*
 * Puts something unexpected at the log's path, or in place of its folder, then opens a
 * JsonLinesLog there and appends. Where the log must refuse, the tests expect the number 0, one
 * error line and an untouched target; where the content is merely odd, they expect every whole
 * line kept and the numbering continued. The constructor lays out a data folder beside an outside
 * folder whose victim file shows whether anything was written through a link.
 */
using System.Text;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Storage.Files;
using CorridorClash.Services.Analytics;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Services.Analytics;

/// <summary>What stands where a log is expected, and a log the game did not write: refused or cut, never followed.</summary>
public sealed class JsonLinesLogFileTests : IDisposable
{
    // No line break at the end: a cut back to the last whole line would empty it.
    private const string VictimText = "someone else's file";

    /// <summary>
    /// Nothing hands this to the log: creating it is enough to capture error lines, so it must
    /// exist before a log is opened.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 7, 9, 5, 0, DateTimeKind.Local));
    private readonly string _outside;
    private readonly string _victim;

    public JsonLinesLogFileTests()
    {
        _outside = Directory.CreateDirectory(Path.Combine(_folder.Path, "outside")).FullName;
        _victim = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(_victim, VictimText);
        // Created up front because the tests plant files at LogPath before any log is opened.
        Directory.CreateDirectory(Analytics);
    }

    private string Analytics => Path.Combine(_folder.Path, "data", "analytics");

    private string LogPath => Path.Combine(Analytics, "flurry.jsonl");

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
    }

    [Theory]
    [MemberData(nameof(SpecialKinds))]
    public void AnythingButARegularFileAtTheLogIsRefusedWithOneErrorLineAndLeftAlone(string kind)
    {
        SpecialFiles.Plant(kind, LogPath, _victim);

        // Bounded because opening something other than a regular file can block, which would hang
        // the run instead of failing the test.
        var appended = SpecialFiles.WithinSeconds(10, () =>
        {
            using var log = new JsonLinesLog(LogPath, _clock);
            return log.Append("event", "a");
        });

        Assert.Equal(0, appended);
        Assert.Contains("flurry.jsonl", Assert.Single(_log.Errors));
        Assert.Equal(VictimText, File.ReadAllText(_victim));
        Assert.False(File.Exists(_victim + ".missing"));
        // The planted thing must still be there and of the same kind, neither replaced by a fresh
        // log nor deleted.
        Assert.Equal(SpecialFiles.KindOf(kind), RegularFile.KindAt(LogPath));
    }

    [Fact]
    public void AFolderOfLogsThatIsALinkIsRefusedSoNothingIsWrittenOutsideTheDataFolder()
    {
        // A non-recursive delete works here because the constructor left the folder empty.
        Directory.Delete(Analytics);
        File.CreateSymbolicLink(Analytics, _outside);

        using (var log = new JsonLinesLog(LogPath, _clock))
        {
            Assert.Equal(0, log.Append("event", "a"));
        }

        // A log that followed the link would have left flurry.jsonl beside the victim.
        Assert.Equal(["victim.txt"], Directory.EnumerateFileSystemEntries(_outside).Select(Path.GetFileName));
        Assert.Contains("is a link, not a folder", Assert.Single(_log.Errors));
    }

    /// <summary>A log's content, the number the next record gets, and what is left of the content before it.</summary>
    public static TheoryData<string, byte[], long, int> OddLogs => new()
    {
        // A lone surrogate cannot be decoded: the line is unreadable, not a crash at every start.
        { "lone surrogate in the last line", [.. Record(1), .. Encoding.UTF8.GetBytes(Line(2, "\\ud800"))], 3, -1 },
        { "lone surrogate in a torn last line", [.. Record(1), .. Encoding.UTF8.GetBytes("{\"seq\":2,\"name\":\"\\ud800")], 2, Record(1).Length },
        { "records glued by a torn write", [.. Record(1), .. Record(2)[..^1], .. Record(3)], 3, -1 },
        { "a torn tail of zeros, as a power cut leaves", [.. Record(7), .. new byte[200_000]], 8, Record(7).Length },
        { "a number that would wrap", [.. Record(long.MaxValue)], 2, -1 },
    };

    /// <summary>
    /// A kept of -1 means that the whole content must survive; otherwise it is the length in bytes
    /// that remains after the cut. Where the last whole line gives no usable number, lines are
    /// counted: record 1 plus a glued line makes two, so the next is 3, and the single record
    /// numbered long.MaxValue is followed by 2. The tail of zeros has no line break, so it is cut
    /// and record 7 leads to 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddLogs))]
    public void ALogTheGameDidNotWriteThatWayIsReadWithoutLosingAWholeLine(string what, byte[] content, long next, int kept)
    {
        File.WriteAllBytes(LogPath, content);

        using (var log = new JsonLinesLog(LogPath, _clock))
        {
            Assert.Equal(next, log.Append("event", "next"));
        }

        var after = File.ReadAllBytes(LogPath);
        var before = kept < 0 ? content : content[..kept];
        Assert.True(after.AsSpan().StartsWith(before), what);
        // Drops the final line break; what follows the kept bytes must then parse as exactly one
        // record.
        Assert.True(AnalyticsLogRecord.TryParse(after.AsSpan(before.Length)[..^1], out var record), what);
        Assert.Equal("next", record.Name);
    }

    /// <summary>
    /// Both files are 3 GiB of zeros made by setting the length. Without a line break the last line
    /// reaches back to the start; with one as the last byte, the file is a single whole line that
    /// is no record. Each gives its own reason in the error.
    /// </summary>
    [Theory]
    [InlineData(false, "its last line runs back more than")]
    [InlineData(true, "hold no record")]
    public void ASparseLogOfGigabytesIsLeftAloneWithoutBeingRead(bool endsWithLineBreak, string why)
    {
        const long size = 3L << 30;
        using (var stream = File.Create(LogPath))
        {
            stream.SetLength(size);
            if (endsWithLineBreak)
            {
                stream.Position = size - 1;
                stream.WriteByte((byte)'\n');
            }
        }

        using (var log = new JsonLinesLog(LogPath, _clock))
        {
            Assert.Equal(0, log.Append("event", "a"));
        }

        // An unchanged length shows that the file was neither cut nor appended to.
        Assert.Equal(size, new FileInfo(LogPath).Length);
        var error = Assert.Single(_log.Errors);
        Assert.Contains(why, error);
        Assert.Contains("left alone", error);
    }

    /// <summary>
    /// With 0 the stream does not buffer, so the write itself fails; with 4096 a record can sit in
    /// the buffer and fail at a later flush, even while closing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void AFullDiskDropsRecordsWithOneErrorLineAndClosingNeverThrows(int bufferBytes)
    {
        var options = new JsonLinesLogOptions
        {
            // /dev/full fails every write with "no space left on device", as a full disk does.
            Open = _ => new FileStream("/dev/full", FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferBytes),
        };
        var log = new JsonLinesLog(LogPath, _clock, options);

        log.Append("event", "a");
        log.Append("event", "b");
        log.Sync();
        // Qualified with Xunit because this class has a Record method of its own.
        var closing = Xunit.Record.Exception(log.Dispose);

        Assert.Null(closing);
        Assert.Contains("flurry.jsonl", Assert.Single(_log.Errors));
    }

    public static TheoryData<string> SpecialKinds => SpecialFiles.All;

    private static string Line(long sequence, string name) =>
        $"{{\"seq\":{sequence},\"time\":\"2026-03-07T09:05:00.000\",\"kind\":\"event\",\"name\":\"{name}\"}}\n";

    /// <summary>
    /// Includes the line break, which OddLogs strips with [..^1] to glue two records together.
    /// </summary>
    private static byte[] Record(long sequence) => Encoding.UTF8.GetBytes(Line(sequence, "e" + sequence));
}
