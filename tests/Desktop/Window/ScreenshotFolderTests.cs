/*
 * Checks how ScreenshotFolder claims the file for the next picture. ClaimNext takes the highest
 * number among the names that fit its pattern, adds one, and leaves an empty file under that name,
 * so the number is taken before any picture is written. Every case has a temporary data folder of
 * its own. The last two tests put links in the way and require that nothing is created where they
 * point.
 */
using CorridorClash.Desktop.Window;
using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Tests.Desktop.Window;

public sealed class ScreenshotFolderTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("corridorclash-shots-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Three digits are the least width, not a limit: 7 is followed by 008, and 1200 by 1201.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "screenshot-001.png")]
    [InlineData(new[] { "screenshot-001.png", "screenshot-002.png" }, "screenshot-003.png")]
    // A gap is not filled: the next picture always sorts after the last one.
    [InlineData(new[] { "screenshot-002.png", "screenshot-007.png" }, "screenshot-008.png")]
    [InlineData(new[] { "screenshot-1200.png" }, "screenshot-1201.png")]
    // Files that only look alike take no part in the numbering.
    [InlineData(new[] { "screenshot-009.png.part", "screenshot-x.png", "shot-050.png", "screenshot-099.jpg" }, "screenshot-001.png")]
    public void The_next_picture_is_numbered_after_the_highest_there(string[] present, string expected)
    {
        var folder = new ScreenshotFolder(_data);
        Directory.CreateDirectory(folder.Path);
        foreach (var name in present)
        {
            // Each file holds its own name as its text, so the loop at the end can tell whether
            // the claim overwrote or emptied one.
            File.WriteAllText(Path.Combine(folder.Path, name), name);
        }

        var claimed = folder.ClaimNext();

        Assert.Equal(Path.Combine(_data, ScreenshotFolder.Name, expected), claimed);
        // Length throws for a missing file, so this checks both that the claimed file exists and
        // that it is empty.
        Assert.Equal(0, new FileInfo(claimed).Length);
        foreach (var name in present)
        {
            Assert.Equal(name, File.ReadAllText(Path.Combine(folder.Path, name)));
        }
    }

    [Fact]
    public void Claims_in_a_row_never_share_a_file_and_the_folder_is_made_when_missing()
    {
        var folder = new ScreenshotFolder(Path.Combine(_data, "fresh"));

        // Nothing is written between the two claims: the empty file left by the first is what
        // moves the second on to 002.
        var first = folder.ClaimNext();
        var second = folder.ClaimNext();

        Assert.Equal(["screenshot-001.png", "screenshot-002.png"], new[] { first, second }.Select(Path.GetFileName));
    }

    [Fact]
    public void A_screenshots_folder_that_is_a_link_is_refused_and_nothing_lands_where_it_points()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_data, "elsewhere")).FullName;
        var folder = new ScreenshotFolder(_data);
        // The link can only be created while nothing exists at that path, so this relies on the
        // constructor not making the folder.
        Directory.CreateSymbolicLink(folder.Path, elsewhere);

        var refused = Assert.Throws<NotAFolderException>(folder.ClaimNext);

        Assert.Contains("is a link", refused.Message);
        Assert.Empty(Directory.EnumerateFileSystemEntries(elsewhere));
    }

    [Fact]
    public void A_link_planted_at_the_next_name_is_passed_over_not_written_through()
    {
        var folder = new ScreenshotFolder(_data);
        Directory.CreateDirectory(folder.Path);
        var target = Path.Combine(_data, "target.png");
        // The target does not exist, so a claim that followed the link would create target.png,
        // which the last check would notice.
        File.CreateSymbolicLink(Path.Combine(folder.Path, "screenshot-001.png"), target);

        var claimed = folder.ClaimNext();

        Assert.Equal("screenshot-002.png", Path.GetFileName(claimed));
        Assert.False(File.Exists(target));
    }
}
