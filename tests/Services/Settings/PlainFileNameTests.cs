/*
 * Checks which names PlainFileName.IsValid accepts as a file directly inside a folder, and where
 * its length limit lies.
 */
using CorridorClash.Services.Settings;

namespace CorridorClash.Tests.Services.Settings;

public sealed class PlainFileNameTests
{
    /// <summary>
    /// Backslashes and drive prefixes must be refused on every platform, also where they are
    /// ordinary characters in a name. A leading dot is allowed, but "." and ".." are not.
    /// </summary>
    [Theory]
    [InlineData("remote-config.json", true)]
    [InlineData("server.v2.json", true)]
    [InlineData(".hidden", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../x.json", false)]
    [InlineData("a/b.json", false)]
    [InlineData("a\\b.json", false)]
    [InlineData("/x.json", false)]
    [InlineData("C:x.json", false)]
    [InlineData("x.json ", false)]
    [InlineData("x\0.json", false)]
    [InlineData("x\n.json", false)]
    public void OnlyANameDirectlyInsideTheFolderPasses(string name, bool valid)
    {
        Assert.Equal(valid, PlainFileName.IsValid(name));
    }

    [Fact]
    public void OverLongNamesAreRefused()
    {
        // Exactly MaxLength characters still pass; one more does not.
        Assert.True(PlainFileName.IsValid(new string('a', PlainFileName.MaxLength)));
        Assert.False(PlainFileName.IsValid(new string('a', PlainFileName.MaxLength + 1)));
    }
}
