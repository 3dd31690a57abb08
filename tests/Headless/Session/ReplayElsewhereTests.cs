using CorridorClash.Tests.Desktop;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Session;

/// <summary>
/// A headless replay is a function of its seed, its script and the game's files only: run again without any
/// network, in another time zone and under another locale, it writes the same trace byte for byte.
/// </summary>
public sealed class ReplayElsewhereTests : IDisposable
{
    // A player who has logged in before: two seconds after the start the game counts a login, but only when the
    // device says it has a network, so the reachability shows in the trace.
    private const string LoggedInBefore = """{"format":1,"values":{"FlurryEvent_LoginTotal":{"type":"int","value":1}}}""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string[] Replay(string name)
    {
        var data = Path.Combine(_folder.Path, name + "-data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), LoggedInBefore);
        return ["--headless", "--seed", "3", "--script", Script, "--data-dir", data, "--trace", Path.Combine(_folder.Path, name + ".jsonl")];
    }

    // The committed script, at the top of the repository above the test output.
    internal static string Script
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var path = Path.Combine(dir.FullName, "scripts", "first-level.txt");
                if (File.Exists(path))
                {
                    return path;
                }
            }

            throw new FileNotFoundException($"no scripts/first-level.txt above {AppContext.BaseDirectory}");
        }
    }

    [NeedsNetworkNamespaceFact]
    public void A_replay_without_network_in_another_time_zone_and_locale_gives_the_same_trace_byte_for_byte()
    {
        var here = GameProcess.RunHeadless(Replay("here"));
        // The driver gets the namespace flags first, then the game's command line.
        const string elsewhere = """
            export TZ=Pacific/Kiritimati LANG=de_DE.UTF-8 LC_ALL=de_DE.UTF-8 LANGUAGE=de
            flags="$1"; shift
            exec unshare "$flags" "$@"
            """;
        var there = GameProcess.RunWithDriver(elsewhere, [NetworkNamespace.UnshareFlags], Replay("there"));

        Assert.True(here.ExitCode == 0, here.ToString());
        Assert.True(there.ExitCode == 0, there.ToString());
        var first = File.ReadAllBytes(Path.Combine(_folder.Path, "here.jsonl"));
        var second = File.ReadAllBytes(Path.Combine(_folder.Path, "there.jsonl"));
        var text = System.Text.Encoding.UTF8.GetString(first);
        Assert.StartsWith("{\"frame\":0,\"t\":\"0.000\",\"event\":\"run\",\"seed\":3,", text);
        // The login was counted, so the network the game was told of did matter.
        Assert.Contains("\"name\":\"fb_login\"", text);
        Assert.Equal(text, System.Text.Encoding.UTF8.GetString(second));
        Assert.Equal(first, second);
    }
}
