/*
 * Checks the version line, first from made-up stamps, then as built into the game.
 */
using CorridorClash.Hosting;
using CorridorClash.Tests.Packaging;

namespace CorridorClash.Tests.Hosting;

public sealed class GameVersionTests
{
    /// <summary>
    /// The text after '+' is cut to twelve characters, shorter ones stay whole, and an empty one
    /// drops the brackets.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+0123456789abcdef0123", "corridorclash 1.0.0 (commit 0123456789ab)")]
    [InlineData("2.3.1+abc", "corridorclash 2.3.1 (commit abc)")]
    [InlineData("1.0.0", "corridorclash 1.0.0")]
    [InlineData("1.0.0+", "corridorclash 1.0.0")]
    public void The_line_names_the_number_and_the_commit_shortened(string stamp, string line)
    {
        Assert.Equal(line, GameVersion.Describe(stamp));
    }

    [Fact]
    public void The_build_stamps_the_version_set_for_the_repository()
    {
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(RepositoryFolder.Root, "Directory.Build.props"));
        var set = props.Descendants("Version").Single().Value;

        Assert.Equal(set, GameVersion.Number);
        // Only the start is compared, since a commit may follow the number.
        Assert.StartsWith($"corridorclash {set}", GameVersion.Line);
    }
}
