using System.Text.RegularExpressions;
using CorridorClash.Tests.Desktop;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Session;

/// <summary>
/// The committed script replayed with seed 3 writes, event for event, the trace kept beside this test. Work that
/// makes the game faster must not change what it does; a change that means to (a retuned level, a new event)
/// writes the fixture again on purpose, and the diff shows what moved.
/// </summary>
public sealed partial class FixedReplayTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Headless", "Session", "Traces", "seed-3-first-level.jsonl");

    [Fact]
    public void The_first_level_script_with_seed_3_writes_the_kept_trace_byte_for_byte_apart_from_the_version()
    {
        using var folder = new TempFolder();
        var trace = Path.Combine(folder.Path, "trace.jsonl");
        var data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);

        var run = GameProcess.RunHeadless(["--headless", "--seed", "3", "--script", ReplayElsewhereTests.Script, "--data-dir", data, "--trace", trace]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var written = Version().Replace(File.ReadAllText(trace), "\"version\":\"(the build)\"");
        Assert.Equal(File.ReadAllText(Fixture), written);
    }

    // The build's commit, which every build names differently.
    [GeneratedRegex("\"version\":\"[^\"]*\"")]
    private static partial Regex Version();
}
