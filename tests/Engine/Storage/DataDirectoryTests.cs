/*
 * Checks how the data directory is chosen from the command line and the environment, and where the
 * preferences file sits inside it. Each case is written as plain strings, which the test splits
 * into arguments and a variable table before calling DataDirectory.Resolve. The variables come in
 * through a lookup function, so the real process environment is neither read nor changed.
 */
using CorridorClash.Engine.Storage;

namespace CorridorClash.Tests.Engine.Storage;

public sealed class DataDirectoryTests
{
    private const string Everything = "CORRIDORCLASH_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/p";

    /// <summary>
    /// The order is --data-dir, CORRIDORCLASH_DATA_DIR, XDG_DATA_HOME, HOME, then a plain relative
    /// folder. The last --data-dir wins, and an empty value counts as not given. A relative path is
    /// accepted from the first two but skipped in XDG_DATA_HOME and HOME.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "--data-dir /cli", Everything, "/cli" },
        { "--data-dir=/cli", Everything, "/cli" },
        { "--fullscreen --data-dir /first --data-dir /last", Everything, "/last" },
        { "--data-dir", Everything, "/env" },
        { "--data-dir=", Everything, "/env" },
        { "", Everything, "/env" },
        { "", "CORRIDORCLASH_DATA_DIR=;XDG_DATA_HOME=/xdg;HOME=/home/p", "/xdg/corridorclash" },
        { "", "XDG_DATA_HOME=/xdg;HOME=/home/p", "/xdg/corridorclash" },
        { "", "XDG_DATA_HOME=relative/share;HOME=/home/p", "/home/p/.local/share/corridorclash" },
        { "", "XDG_DATA_HOME=;HOME=/home/p", "/home/p/.local/share/corridorclash" },
        { "", "HOME=/home/p", "/home/p/.local/share/corridorclash" },
        { "", "HOME=relative", "corridorclash" },
        { "", "", "corridorclash" },
        { "--data-dir relative/dir", "", "relative/dir" },
        { "", "CORRIDORCLASH_DATA_DIR=relative/env", "relative/env" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ResolvesInOrderOfPrecedence(string commandLine, string environment, string expected)
    {
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Splitting into at most two parts keeps "NAME=" as a variable set to the empty string,
        // which differs from a name left out, for which the lookup returns null.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        var resolved = DataDirectory.Resolve(args, name => variables.GetValueOrDefault(name));

        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void PreferencesLiveInTheirOwnFileInsideTheDirectory()
    {
        Assert.Equal("/data/corridorclash/preferences.json", DataDirectory.PreferencesFile("/data/corridorclash"));
    }
}
