using CorridorClash.Desktop.Host;

namespace CorridorClash.Tests.Desktop.Host;

public class DataDirectoryRuleTests
{
    private const string Home = "/home/player";

    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void The_option_comes_first()
    {
        var env = Env(("CORRIDORCLASH_DATA_DIR", "/override"), ("XDG_DATA_HOME", "/xdg"));

        Assert.Equal("/chosen", DataDirectoryRule.Resolve("/chosen", env, Home));
        Assert.Equal(Path.GetFullPath("relative"), DataDirectoryRule.Resolve("relative", env, Home));
    }

    [Fact]
    public void Then_the_override_variable_then_xdg_data_home()
    {
        Assert.Equal("/override", DataDirectoryRule.Resolve(null, Env(("CORRIDORCLASH_DATA_DIR", "/override"), ("XDG_DATA_HOME", "/xdg")), Home));
        Assert.Equal("/xdg/corridorclash", DataDirectoryRule.Resolve(null, Env(("XDG_DATA_HOME", "/xdg")), Home));
    }

    [Fact]
    public void Otherwise_the_local_share_folder_in_home()
    {
        Assert.Equal("/home/player/.local/share/corridorclash", DataDirectoryRule.Resolve(null, Env(), Home));
    }

    [Fact]
    public void Empty_values_and_a_relative_xdg_data_home_are_ignored()
    {
        var env = Env(("CORRIDORCLASH_DATA_DIR", "  "), ("XDG_DATA_HOME", "not/absolute"));

        Assert.Equal("/home/player/.local/share/corridorclash", DataDirectoryRule.Resolve("", env, Home));
    }
}
