/*
 * Checks which folder DataDirectoryRule.Resolve picks from an option and an environment lookup,
 * passed as a function so that no real variables need setting.
 */
using CorridorClash.Desktop.Host;

namespace CorridorClash.Tests.Desktop.Host;

public class DataDirectoryRuleTests
{
    [Fact]
    public void TheOptionWinsAndRelativeFoldersBecomeAbsolute()
    {
        string? Env(string name) => name switch
        {
            "CORRIDORCLASH_DATA_DIR" => "/override",
            "HOME" => "/home/player",
            _ => null,
        };

        Assert.Equal(Path.GetFullPath("relative"), DataDirectoryRule.Resolve("relative", Env));
        Assert.Equal("/override", DataDirectoryRule.Resolve(null, Env));
        // A blank option counts as none, so the variable decides, ahead of HOME.
        Assert.Equal("/override", DataDirectoryRule.Resolve("  ", Env));
    }
}
