/*
 * Checks the inputs of a headless run that do not come from its script: the seed, the network
 * state, the level files and the build version. Trace plays a short script in a fresh session and
 * returns the trace as lines, the first of which must name those inputs. Other tests call the
 * level digest and the command line parser directly, without a session.
 */
using System.Text.Json;
using CorridorClash.Headless.Scripts;
using CorridorClash.Headless.Session;
using CorridorClash.Host;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Session;

/// <summary>What a headless run takes from outside its script: named in its first trace line, and never the machine's.</summary>
public class HeadlessInputsTests
{
    /// <summary>
    /// The preferences file has to be in the data folder before the session is made, or the game
    /// would start as for a new player. The session is disposed before the text is split, so
    /// whatever it writes up to its end is included.
    /// </summary>
    private static string[] Trace(RunOptions options, string script)
    {
        // Logged in before: the game counts a login two seconds after the start, if it is told of a network.
        File.WriteAllText(Path.Combine(options.DataDirectory, "preferences.json"),
            """{"format":1,"values":{"FlurryEvent_LoginTotal":{"type":"int","value":1}}}""");
        var trace = new StringWriter();
        using (var session = new HeadlessSession(options, trace))
        {
            HeadlessHost.Play(session, options, ScriptParser.Parse(script), TextWriter.Null);
        }

        return trace.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Theory]
    [InlineData(false, "ViaLocalAreaNetwork", true)]
    [InlineData(true, "NotReachable", false)]
    public void The_trace_starts_with_the_run_and_the_game_sees_the_network_it_names(bool offline, string network, bool logsIn)
    {
        using var folder = new TempFolder();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = 5, Headless = true, Offline = offline };

        // Six seconds of play go well past the two-second mark at which a login is counted, so a
        // missing fb_login is due to the network and not to a run that ended too early.
        var lines = Trace(options, "wait 6\n");

        using var run = JsonDocument.Parse(lines[0]);
        var root = run.RootElement;
        Assert.Equal(("run", 0), (root.GetProperty("event").GetString(), root.GetProperty("frame").GetInt32()));
        Assert.Equal(5, root.GetProperty("seed").GetInt32());
        Assert.Equal(network, root.GetProperty("network").GetString());
        Assert.Equal(LevelDataDigest.Of(AppContext.BaseDirectory), root.GetProperty("levels").GetString());
        Assert.Matches("^sha256:[0-9a-f]{64}$", root.GetProperty("levels").GetString());
        // The build's own stamp, not the fallback of an assembly without one.
        Assert.NotEqual("0.0.0", root.GetProperty("version").GetString());
        Assert.Equal(logsIn, lines.Any(l => l.Contains("\"name\":\"fb_login\"")));
    }

    [Fact]
    public void The_level_digest_changes_with_any_map_and_reads_no_device()
    {
        using var folder = new TempFolder();
        var maps = Path.Combine(folder.Path, "Data", "LevelMaps");
        Directory.CreateDirectory(maps);
        File.WriteAllText(Path.Combine(folder.Path, "Data", "LevelInfo.json"), "{}");
        File.WriteAllText(Path.Combine(maps, "m1.json"), "{\"a\":1}");
        var first = LevelDataDigest.Of(folder.Path);

        File.WriteAllText(Path.Combine(maps, "m1.json"), "{\"a\":2}");
        var changed = LevelDataDigest.Of(folder.Path);
        File.Delete(Path.Combine(maps, "m1.json"));
        var missing = LevelDataDigest.Of(folder.Path);
        // /dev/zero has no end, so a digest that read through this link would never return. It
        // must still differ from a missing file, as the count of four digests below demands.
        File.CreateSymbolicLink(Path.Combine(maps, "m1.json"), "/dev/zero");
        var device = LevelDataDigest.Of(folder.Path);

        // The link has to go first, since writing to the path while it stands would write to the
        // device instead of making a file.
        File.Delete(Path.Combine(maps, "m1.json"));
        File.WriteAllText(Path.Combine(maps, "m1.json"), "{\"a\":1}");

        Assert.Equal(4, new[] { first, changed, missing, device }.Distinct().Count());
        // The map was deleted and written again with its first content, so the digest must depend
        // on what the files hold and not on their timestamps.
        Assert.Equal(first, LevelDataDigest.Of(folder.Path));
    }

    [Theory]
    [InlineData(new[] { "--headless", "--offline" }, null)]
    [InlineData(new[] { "--offline" }, "--offline needs --headless")]
    [InlineData(new[] { "--headless", "--offline=yes" }, "--offline takes no value (got 'yes')")]
    public void Offline_is_a_headless_switch(string[] args, string? error)
    {
        var parsed = CommandLine.Parse(args, _ => Path.GetTempPath());

        Assert.Equal(error, parsed.Error);
        // A refused command line may have no options at all, which counts here as not offline; the
        // switch is expected on only in the row without an error.
        Assert.Equal(error is null, parsed.Options?.Offline ?? false);
    }
}
