/*
 * Runs the headless host inside the test process with a script or trace path that is awkward on
 * purpose, and checks the exit code and the error text. Each test prepares its path in a temporary
 * folder, calls Run and inspects the pair it returns. A refusal must carry the path as well as the
 * reason, while a symbolic link to an ordinary file must work like that file. The class belongs to
 * the process culture collection because the host changes a setting that the whole process shares.
 */
using CorridorClash.Headless.Session;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Headless.Scripts;

/// <summary>The script and the trace named on the command line: refused with their name when they are not files to use, never hung on.</summary>
[Collection(ProcessCultureCollection.Name)]
public sealed class HeadlessFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A test passes null for the path it is not about, so a refusal can only come from the other
    /// one.
    /// </summary>
    private (int Exit, string Error) Run(string? script, string? trace)
    {
        var options = new RunOptions
        {
            DataDirectory = Path.Combine(_folder.Path, "data"),
            Headless = true,
            Frames = 1,
            ScriptPath = script,
            TracePath = trace,
        };
        var error = new StringWriter();
        // Opening a named pipe can block until something opens its other end, so the run gets 20
        // seconds instead of stalling the whole suite.
        var exit = SpecialFiles.WithinSeconds(20, () => HeadlessHost.Run(options, TextWriter.Null, error));
        return (exit, error.ToString());
    }

    [Theory]
    [InlineData(SpecialFiles.Pipe, "is a named pipe, not a regular file")]
    [InlineData(SpecialFiles.Device, "is a device, not a regular file")]
    [InlineData(SpecialFiles.Folder, "is a folder, not a regular file")]
    [InlineData("longer than a script", "it holds more than 1048576 bytes")]
    [InlineData("not text", "it is not UTF-8 text")]
    public void A_script_that_is_not_a_small_text_file_is_refused_naming_it(string kind, string problem)
    {
        var script = Path.Combine(_folder.Path, "script.txt");
        switch (kind)
        {
            // Each line is 64 bytes with its newline, and 16384 of them are exactly 1048576 bytes;
            // the one extra line makes 1048640, just over the limit.
            case "longer than a script":
                // Comments only: read whole, it would be a valid script that plays nothing.
                File.WriteAllText(script, string.Concat(Enumerable.Repeat("# a comment line of sixty-four characters to fill the file ....\n", (1 << 14) + 1)));
                break;
            case "not text":
                // The bytes 0xFF and 0xFE never occur in UTF-8. They sit in a comment line, with a
                // valid step after it, so only a check of the encoding can refuse this script.
                File.WriteAllBytes(script, [(byte)'#', 0xFF, 0xFE, (byte)'\n', .. "wait 1\n"u8]);
                break;
            default:
                SpecialFiles.Plant(kind, script, Path.Combine(_folder.Path, "victim"));
                break;
        }

        var (exit, error) = Run(script, null);

        Assert.Equal(ExitCodes.ScriptFailed, exit);
        Assert.StartsWith($"could not read the script {script}: ", error);
        Assert.Contains(problem, error);
    }

    [Theory]
    [InlineData(SpecialFiles.Pipe, "is a named pipe, not a regular file")]
    [InlineData(SpecialFiles.Folder, "is a folder, not a regular file")]
    public void A_trace_that_cannot_be_a_file_is_refused_naming_it(string kind, string problem)
    {
        var trace = Path.Combine(_folder.Path, "trace.jsonl");
        SpecialFiles.Plant(kind, trace, Path.Combine(_folder.Path, "victim"));

        var (exit, error) = Run(null, trace);

        Assert.Equal(ExitCodes.ScriptFailed, exit);
        Assert.StartsWith($"could not write the trace {trace}: ", error);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void A_script_and_a_trace_reached_through_links_are_the_files_they_lead_to()
    {
        var script = Path.Combine(_folder.Path, "script.txt");
        var trace = Path.Combine(_folder.Path, "trace.jsonl");
        File.WriteAllText(script, "wait 0.1\n");
        // Earlier content shows whether the run replaces the file behind the link or merely adds
        // to it.
        File.WriteAllText(trace, "old");
        File.CreateSymbolicLink(script + ".link", script);
        File.CreateSymbolicLink(trace + ".link", trace);

        var (exit, error) = Run(script + ".link", trace + ".link");

        Assert.True(exit == 0, error);
        Assert.Contains("\"event\":\"step\",\"line\":1,\"kind\":\"Wait\",\"argument\":\"0.1\"", File.ReadAllText(trace));
        Assert.DoesNotContain("old", File.ReadAllText(trace));
    }
}
