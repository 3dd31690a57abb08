/*
 * Plants odd or damaged log and preference files in a temporary data folder and checks the text
 * that AnalyticsReport.Write gives for them. The constructor lays out two sibling folders: "data",
 * which is reported on, and "outside", which holds a valid log that must stay unread and
 * unchanged. A test then fills "data", calls the Write helper and compares headlines in the
 * returned text. xUnit builds a new instance for each test case, so the folders are not shared
 * between cases, and Dispose removes them.
 */
using System.Text;
using CorridorClash.Engine.Storage;
using CorridorClash.Services.Report;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Services.Report;

/// <summary>The report over files the game would not have left that way: named, counted, never followed.</summary>
public sealed class AnalyticsReportFileTests : IDisposable
{
    /// <summary>
    /// A well-formed event on purpose: if the report read it through a link, the name "victim"
    /// would show up in the text, which is what the DoesNotContain checks look for.
    /// </summary>
    private const string VictimText = "{\"seq\":1,\"time\":\"2026-03-07T09:05:00.000\",\"kind\":\"event\",\"name\":\"victim\"}\n";

    private readonly TempFolder _folder = new();
    private readonly string _outside;
    private readonly string _victim;

    public AnalyticsReportFileTests()
    {
        _outside = Directory.CreateDirectory(Path.Combine(_folder.Path, "outside")).FullName;
        _victim = Path.Combine(_outside, "victim.jsonl");
        File.WriteAllText(_victim, VictimText);
        // The analytics folder is not made here, because one test needs that path free to put a
        // symbolic link there.
        Directory.CreateDirectory(Data);
    }

    private string Data => Path.Combine(_folder.Path, "data");

    private string Analytics => Path.Combine(Data, "analytics");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Runs once for each kind in SpecialKinds, with the same kind planted as an event log, as the
    /// crash log and as the preference file.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpecialKinds))]
    public void ALogOrPreferenceFileThatIsNotARegularFileIsNamedAndLeftAlone(string kind)
    {
        Directory.CreateDirectory(Analytics);
        SpecialFiles.Plant(kind, Path.Combine(Analytics, "flurry.jsonl"), _victim);
        SpecialFiles.Plant(kind, Path.Combine(Analytics, "crashes.jsonl"), _victim);
        SpecialFiles.Plant(kind, DataDirectory.PreferencesFile(Data), _victim);

        // Opening a named pipe that has no writer can block without end, so the time limit turns a
        // hang into a failed test.
        var report = SpecialFiles.WithinSeconds(10, () => Write(Data));

        // Kinds other than a pipe or a folder must be described as a link. A kind added to
        // SpecialFiles.All with another description needs its own branch here.
        var what = kind == SpecialFiles.Pipe ? "a named pipe" : kind == SpecialFiles.Folder ? "a folder" : "a link";
        Assert.Contains($"flurry (analytics/flurry.jsonl): cannot be read\n  analytics/flurry.jsonl: {what}, not a regular file; it was left alone", report);
        Assert.Contains($"crashes (analytics/crashes.jsonl): cannot be read\n  analytics/crashes.jsonl: {what}, not a regular file", report);
        Assert.Contains($"counters (preferences.json): the preference file is {what}, not a regular file; it was left alone", report);
        Assert.DoesNotContain("victim", report);
        // The link's target must also keep its content, so reporting may not write through the
        // link either.
        Assert.Equal(VictimText, File.ReadAllText(_victim));
    }

    [Fact]
    public void AFolderOfLogsThatIsALinkIsNotReadThrough()
    {
        // Gives the linked folder a readable log under the expected name. Without it the report
        // could lack "victim" merely because there was nothing to find.
        File.Copy(_victim, Path.Combine(_outside, "flurry.jsonl"));
        File.CreateSymbolicLink(Analytics, _outside);

        var report = Write(Data);

        Assert.Contains("flurry (analytics/flurry.jsonl): cannot be read: the folder analytics is a link, not a folder", report);
        Assert.DoesNotContain("victim", report);
    }

    [Fact]
    public void LinesThatCannotBeDecodedOrAreFarTooLongAreCountedAsUnreadableAndTheReportGoesOn()
    {
        Directory.CreateDirectory(Analytics);
        var path = Path.Combine(Analytics, "flurry.jsonl");
        using (var stream = File.Create(path))
        {
            stream.Write(Line(1, "first"));
            stream.Write(Line(2, "\\ud800"));
            stream.Write(Line(3, "x\\udc00y"));
            // A line of 64 MiB, all but its ends never written: read past, never held whole.
            stream.Write("{\"seq\":4,"u8);
            // Moving the position past the end and then writing extends the file, and the gap
            // reads back as zero bytes. It holds no line break, so everything from the opening
            // brace to the next "\n" counts as one line.
            stream.Position = stream.Length + (64L << 20);
            stream.Write("\n"u8);
            stream.Write(Line(5, "last"));
        }

        var report = Write(Data);

        Assert.Contains("flurry (analytics/flurry.jsonl): 2 events, 0 service records, 3 unreadable lines", report);
        Assert.Contains("crashes (analytics/crashes.jsonl): 0 crashes", report);
    }

    [Fact]
    public void OlderPartsOfALogAreReadOldestFirst()
    {
        Directory.CreateDirectory(Analytics);
        // A higher number means an older part, so the reading order is .2, .1, then the file
        // without a number. The sequence numbers 1 to 5 follow that order.
        File.WriteAllBytes(Path.Combine(Analytics, "appmetrica.2.jsonl"), [.. Line(1, "a"), .. Line(2, "b")]);
        File.WriteAllBytes(Path.Combine(Analytics, "appmetrica.1.jsonl"), [.. Line(3, "c"), .. Crash(4)]);
        File.WriteAllBytes(Path.Combine(Analytics, "appmetrica.jsonl"), Line(5, "d"));
        File.WriteAllBytes(Path.Combine(Analytics, "crashes.1.jsonl"), Crash(1));
        File.WriteAllBytes(Path.Combine(Analytics, "crashes.jsonl"), Crash(2));
        // After a gap nothing is a part of the log any more.
        File.WriteAllBytes(Path.Combine(Analytics, "appmetrica.4.jsonl"), Line(9, "stray"));

        var lines = Write(Data).Split('\n');

        var at = Array.FindIndex(lines, l => l.StartsWith("appmetrica ", StringComparison.Ordinal));
        // The events are a, b, c and d; the crash entry in part 1 is counted as the service
        // record. Part 3 is missing, so part 4 adds neither an event nor an older part.
        Assert.Equal("appmetrica (analytics/appmetrica.jsonl and 2 older parts): 4 events, 1 service record", lines[at]);
        // Skips the headline and the heading below it, then takes the name from the last column,
        // as columns are parted by two spaces. The crash entry lies between c and d in the log but
        // must not appear in this list.
        Assert.Equal(["a", "b", "c", "d"], lines.Skip(at + 2).Take(4).Select(l => l.Split("  ")[^1]));
        Assert.Contains("crashes (analytics/crashes.jsonl and 1 older part): 2 crashes", lines);
    }

    [Fact]
    public void APreferenceFileWithAByteOrderMarkIsRead()
    {
        // The first three bytes are the UTF-8 byte order mark. The u8 literal does not add one, so
        // it has to be put in front by hand.
        File.WriteAllBytes(DataDirectory.PreferencesFile(Data),
            [0xEF, 0xBB, 0xBF, .. """{ "format": 1, "values": { "FlurryEvent_StartTotal": { "type": "int", "value": 3 } } }"""u8]);

        var report = Write(Data);

        Assert.Contains("counters (preferences.json):\n  FlurryEvent_StartTotal  3", report);
    }

    /// <summary>
    /// MemberData can only read a public static member, so the shared list is passed on through
    /// this one.
    /// </summary>
    public static TheoryData<string> SpecialKinds => SpecialFiles.All;

    /// <summary>
    /// The name goes into the JSON unescaped, which lets a caller pass an escape sequence but means
    /// a quote would break the line. The closing line break lets results be joined into one log.
    /// </summary>
    private static byte[] Line(long sequence, string name) => Encoding.UTF8.GetBytes(
        $"{{\"seq\":{sequence},\"time\":\"2026-03-07T09:05:00.000\",\"kind\":\"event\",\"name\":\"{name}\"}}\n");

    private static byte[] Crash(long sequence) => Encoding.UTF8.GetBytes(
        $"{{\"seq\":{sequence},\"time\":\"2026-03-07T09:05:00.000\",\"kind\":\"crash\",\"name\":\"System.Exception\"}}\n");

    /// <summary>
    /// Fixes the line break to "\n", so that expected texts spanning two lines match on every
    /// platform.
    /// </summary>
    private static string Write(string dataDirectory)
    {
        using var output = new StringWriter { NewLine = "\n" };
        AnalyticsReport.Write(output, dataDirectory);
        return output.ToString();
    }
}
