/*
 * Plants links, pipes and devices under the names given for --trace and --screenshot, then parses
 * a command line and looks at the verdict. Each test gets its own root with a data folder, an
 * output folder, a folder elsewhere and a script. Nothing is run: a refusal shows as null Options
 * with an Error, and an acceptance as Options holding the path the name finally leads to.
 */
using CorridorClash.Host;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Host;

/// <summary>
/// The trace and the screenshot are judged by where their names lead: a link planted at the name must not lead
/// the write onto the saved progress or the script, nor into a pipe or a device.
/// </summary>
public sealed class OutputFileTests : IDisposable
{
    private const string Preferences = """{"saved": 1}""";
    private const string Steps = "wait 1\n";

    private readonly string _root = Directory.CreateTempSubdirectory("corridorclash-outputs-").FullName;

    /// <summary>
    /// Runs before each test case. The levels folder inside the data folder is there for the '..'
    /// case, which needs something one level down to climb up from.
    /// </summary>
    public OutputFileTests()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Path.Combine(Data, "levels"));
        Directory.CreateDirectory(Out);
        Directory.CreateDirectory(Elsewhere);
        File.WriteAllText(Path.Combine(Data, "preferences.json"), Preferences);
        File.WriteAllText(Script, Steps);
    }

    private string Data => Path.Combine(_root, "data");

    private string Out => Path.Combine(_root, "out");

    private string Elsewhere => Path.Combine(_root, "elsewhere");

    private string Script => Path.Combine(_root, "steps.txt");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The folder resolver ignores the option and returns Data, so the protected folder is known to
    /// every case.
    /// </summary>
    private CommandLineResult Parse(params string[] args) => CommandLine.Parse(args, _ => Data);

    /// <summary>
    /// The script is part of the command line so that a trace leading back to it has something to
    /// collide with.
    /// </summary>
    private string[] TraceRun(string trace) => ["--headless", "--script", Script, "--trace", trace];

    /// <summary>
    /// The name is taken from the root, but the target is stored as given. The system resolves a
    /// relative target from the link's own folder, so "../data/preferences.json" in out/ leads to
    /// data/preferences.json.
    /// </summary>
    private void Link(string name, string target) => File.CreateSymbolicLink(Path.Combine(_root, name), target);

    [Theory]
    [InlineData("a link to the preferences", "lies in the data folder")]
    [InlineData("a link to the script", "would overwrite the --script")]
    [InlineData("a chain of links to the preferences", "lies in the data folder")]
    [InlineData("a relative link to the preferences", "lies in the data folder")]
    [InlineData("a folder link on the way into the data folder", "lies in the data folder")]
    [InlineData("'..' after a folder link into the data folder", "lies in the data folder")]
    [InlineData("a link to a device", "is a device, not a file")]
    [InlineData("a named pipe", "is a named pipe, not a file")]
    [InlineData("a link to itself", "more than 40 links")]
    public void A_trace_is_refused_by_where_it_leads(string planted, string expected)
    {
        var trace = Path.Combine(Out, "trace.jsonl");
        switch (planted)
        {
            case "a link to the preferences":
                Link("out/trace.jsonl", Path.Combine(Data, "preferences.json"));
                break;
            case "a link to the script":
                Link("out/trace.jsonl", Script);
                break;
            case "a chain of links to the preferences":
                // Two hops: trace.jsonl leads to hop, and hop to the preferences. Following only
                // the first link would end at a harmless-looking name in out/.
                Link("out/hop", Path.Combine(Data, "preferences.json"));
                Link("out/trace.jsonl", Path.Combine(Out, "hop"));
                break;
            case "a relative link to the preferences":
                Link("out/trace.jsonl", "../data/preferences.json");
                break;
            case "a folder link on the way into the data folder":
                Link("out/saves", Data);
                // The last part of this path is an ordinary file; the link is a folder further up,
                // so examining the final name alone would not reveal it.
                trace = Path.Combine(Out, "saves", "preferences.json");
                break;
            case "'..' after a folder link into the data folder":
                // By name this is out/preferences.json; the system goes up from data/levels, into the data folder.
                Link("out/deep", Path.Combine(Data, "levels"));
                // Path.Combine keeps the '..' as it is. Path.GetFullPath would cancel it against
                // "deep" by text alone and so lose the case being tested.
                trace = Path.Combine(Out, "deep", "..", "preferences.json");
                break;
            case "a link to a device":
                SpecialFiles.Plant(SpecialFiles.Device, trace, Script);
                break;
            case "a named pipe":
                SpecialFiles.Plant(SpecialFiles.Pipe, trace, Script);
                break;
            case "a link to itself":
                // The link's target is its own path, so following it never ends; the limit on
                // links turns that into an error.
                Link("out/trace.jsonl", trace);
                break;
        }

        var result = Parse(TraceRun(trace));

        Assert.Null(result.Options);
        Assert.Contains(expected, result.Error);
        // Parsing itself must not open the output for writing: both possible targets still hold
        // their first contents.
        Assert.Equal(Preferences, File.ReadAllText(Path.Combine(Data, "preferences.json")));
        Assert.Equal(Steps, File.ReadAllText(Script));
    }

    [Theory]
    [InlineData("a link to the preferences", "is not a .png file")]
    [InlineData("a link to a folder", "is a folder, not a file")]
    [InlineData("a named pipe", "is a named pipe, not a file")]
    [InlineData("the file the trace leads to", "--trace and --screenshot lead to the same file")]
    public void A_screenshot_is_refused_by_where_it_leads(string planted, string expected)
    {
        var shot = Path.Combine(Out, "shot.png");
        string[] args = ["--screenshot", shot];
        switch (planted)
        {
            case "a link to the preferences":
                // The name given ends in .png, but the file it leads to does not, and the
                // extension is judged on the latter.
                Link("out/shot.png", Path.Combine(Data, "preferences.json"));
                break;
            case "a link to a folder":
                Link("out/shot.png", Elsewhere);
                break;
            case "a named pipe":
                SpecialFiles.Plant(SpecialFiles.Pipe, shot, Script);
                break;
            case "the file the trace leads to":
                // shot.png does not exist yet, so this link dangles. The two outputs must still be
                // recognised as one file.
                Link("out/trace.jsonl", shot);
                args = [.. args, "--trace", Path.Combine(Out, "trace.jsonl")];
                break;
        }

        var result = Parse(args);

        Assert.Null(result.Options);
        Assert.Contains(expected, result.Error);
        // Nowhere to write the picture is a failed screenshot; two outputs on one file, a command line not understood.
        Assert.Equal(planted == "the file the trace leads to" ? ExitCodes.BadCommandLine : ExitCodes.ScreenshotFailed,
            result.ExitCode);
    }

    [Theory]
    [InlineData("--trace", "out/run.jsonl", "elsewhere/run.jsonl", "elsewhere/run.jsonl")]
    [InlineData("--trace", "out/run.jsonl", "elsewhere/missing.jsonl", "elsewhere/missing.jsonl")]
    [InlineData("--trace", "out/via", "elsewhere", "elsewhere/run.jsonl")]
    [InlineData("--screenshot", "out/shot.png", "elsewhere/picture.png", "elsewhere/picture.png")]
    [InlineData("--screenshot", "out/via", "data", "data/shot.png")]
    public void A_link_that_leads_to_a_file_it_may_write_is_written_where_it_leads(string option, string link, string target, string written)
    {
        // Makes run.jsonl an existing target while missing.jsonl and picture.png stay absent, so
        // links to present and to absent files are both covered.
        File.WriteAllText(Path.Combine(Elsewhere, "run.jsonl"), "");
        Link(link, Path.Combine(_root, target));
        var named = Path.Combine(_root, link);
        // Links ending in "via" point at folders, so the option names a file beyond them:
        // out/via/run.jsonl leads to elsewhere/run.jsonl. Other links are given as they are. The
        // last row ends at data/shot.png: a new picture may go into the data folder, where the
        // tests above refuse a trace.
        var given = link.EndsWith("via", StringComparison.Ordinal)
            ? Path.Combine(named, Path.GetFileName(written))
            : named;

        var options = Assert.IsType<RunOptions>(Parse(option, given).Options);

        // The options carry the resolved target rather than the link's name, so the expected path
        // is built from the written column.
        Assert.Equal(Path.Combine(_root, written), option == "--trace" ? options.TracePath : options.ScreenshotPath);
    }
}
