/*
 * Pins down how the data folder is chosen and when a choice is refused. Resolve is fed a local
 * function in place of the real environment, so a test decides which variables exist. Refusals are
 * checked through CommandLine.Parse, which turns the rule's complaint into an error text and an
 * exit code, while accepted folders are checked by asking Problem directly.
 */
using CorridorClash.Host;
using CorridorClash.Hosting;


namespace CorridorClash.Tests.Host;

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
        // Without an option the game's own variable decides, although HOME is set too.
        Assert.Equal("/override", DataDirectoryRule.Resolve(null, Env));
        // An option of nothing but blanks counts as not given, so the variable decides again.
        Assert.Equal("/override", DataDirectoryRule.Resolve("  ", Env));
    }

    [Theory]
    [InlineData("CORRIDORCLASH_DATA_DIR", "file/sub", "lies below '{file}', which is a file, not a folder")]
    [InlineData("CORRIDORCLASH_DATA_DIR", "file/sub/deeper", "lies below '{file}', which is a file, not a folder")]
    [InlineData("CORRIDORCLASH_DATA_DIR", "link-to-file/sub", "lies below '{file}', which is a file, not a folder")]
    [InlineData("CORRIDORCLASH_DATA_DIR", "link-to-file", "is a file, not a folder")]
    [InlineData("XDG_DATA_HOME", "file", "the data folder '{file}/corridorclash' lies below '{file}', which is a file")]
    public void A_data_folder_below_a_file_is_refused_before_the_game_runs(string variable, string value, string expected)
    {
        var root = Directory.CreateTempSubdirectory("corridorclash-datadir-").FullName;
        try
        {
            var file = Path.Combine(root, "file");
            File.WriteAllText(file, "not a folder");
            File.CreateSymbolicLink(Path.Combine(root, "link-to-file"), file);
            // Only the variable under test is set. For XDG_DATA_HOME the rule appends its own
            // folder name, so the value "file" becomes '{file}/corridorclash', which lies below a
            // file.
            string? Env(string name) => name == variable ? Path.Combine(root, value) : null;

            var result = CommandLine.Parse([], option => DataDirectoryRule.Resolve(option, Env));

            Assert.Null(result.Options);
            Assert.Equal(ExitCodes.BadCommandLine, result.ExitCode);
            // The placeholder stands for the real file even in the rows that go through
            // link-to-file/sub, so the message must name the link's target, not the link.
            Assert.Contains(expected.Replace("{file}", file), result.Error);
            Assert.Equal("not a folder", File.ReadAllText(file));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("missing/sub")]
    [InlineData("link-to-folder/sub")]
    public void A_data_folder_yet_to_be_made_under_a_folder_is_taken(string value)
    {
        var root = Directory.CreateTempSubdirectory("corridorclash-datadir-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "folder"));
            File.CreateSymbolicLink(Path.Combine(root, "link-to-folder"), Path.Combine(root, "folder"));

            // Null means no objection: a missing folder is acceptable as long as what lies above
            // it, links followed, is a folder.
            Assert.Null(DataDirectoryRule.Problem(Path.Combine(root, value)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
