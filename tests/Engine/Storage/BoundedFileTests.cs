/*
 * Checks that BoundedFile.Read returns a file's bytes up to a limit and throws
 * InvalidDataException beyond it, with real files in a temporary folder that is removed after each
 * test.
 */
using CorridorClash.Engine.Storage;

namespace CorridorClash.Tests.Engine.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The limit is inclusive: 8 bytes pass a limit of 8 and 9 do not. An empty file is valid and
    /// gives an empty array.
    /// </summary>
    [Theory]
    [InlineData(0, 8, true)]
    [InlineData(8, 8, true)]
    [InlineData(9, 8, false)]
    [InlineData(100_000, 64, false)]
    public void A_file_is_read_whole_up_to_the_limit_and_refused_past_it(int size, int limit, bool read)
    {
        var path = Path.Combine(_folder.Path, "f.bin");
        // The cast keeps the low eight bits, so the pattern repeats every 256 bytes.
        var content = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, content);

        if (read)
        {
            Assert.Equal(content, BoundedFile.Read(path, limit));
        }
        else
        {
            Assert.Throws<InvalidDataException>(() => BoundedFile.Read(path, limit));
        }
    }

    [Fact]
    public void A_link_to_a_device_that_never_ends_is_refused_at_the_limit()
    {
        var link = Path.Combine(_folder.Path, "endless.json");
        File.CreateSymbolicLink(link, "/dev/zero");

        // The size the file system reports is the link's own, well under the limit: only reading tells.
        Assert.InRange(new FileInfo(link).Length, 0, 1024);
        Assert.Throws<InvalidDataException>(() => BoundedFile.Read(link, 1024));
    }

    [Fact]
    public void A_missing_file_is_an_io_error()
    {
        Assert.Throws<FileNotFoundException>(() => BoundedFile.Read(Path.Combine(_folder.Path, "none"), 10));
    }
}
