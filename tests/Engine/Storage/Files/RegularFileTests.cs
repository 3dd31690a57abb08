/*
 * Checks that RegularFile reads, writes and replaces regular files only, and tells a missing file
 * from a refused one. Special files of several kinds are planted at a preferences path, and most
 * of them are tried under a time limit, since opening one may block. A victim file in a subfolder
 * serves as the target for links, and its text is compared afterwards to show that no write went
 * through. Reading is also held to a byte limit, and replacing must not be led astray by an old
 * temporary name.
 */
using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Tests.Engine.Storage.Files;

public sealed class RegularFileTests : IDisposable
{
    private const string VictimText = "someone else's file";

    private readonly TempFolder _folder = new();
    private readonly string _victim;

    /// <summary>
    /// The victim lies in its own subfolder, apart from the files under test, so a search of the
    /// top folder for leftovers does not meet it.
    /// </summary>
    public RegularFileTests()
    {
        var outside = Path.Combine(_folder.Path, "outside");
        Directory.CreateDirectory(outside);
        _victim = Path.Combine(outside, "victim.txt");
        File.WriteAllText(_victim, VictimText);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Puts the given kind of special file at the path under test, with the victim as its possible
    /// target, and returns that path.
    /// </summary>
    private string Planted(string kind)
    {
        var path = Path.Combine(_folder.Path, "preferences.json");
        SpecialFiles.Plant(kind, path, _victim);
        return path;
    }

    /// <summary>
    /// The limit is inclusive, as 8 against 8 shows. The large sizes check that content well beyond
    /// a small buffer still comes back complete, and that size alone is no reason to refuse.
    /// </summary>
    [Theory]
    [InlineData(0, 8, true)]
    [InlineData(8, 8, true)]
    [InlineData(9, 8, false)]
    [InlineData(200_000, 100_000, false)]
    [InlineData(150_000, 200_000, true)]
    public void A_file_is_read_whole_up_to_the_limit_and_refused_past_it(int size, int limit, bool read)
    {
        var path = Path.Combine(_folder.Path, "f.bin");
        var content = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, content);

        if (read)
        {
            Assert.Equal(content, RegularFile.Read(path, limit));
        }
        else
        {
            Assert.Throws<InvalidDataException>(() => RegularFile.Read(path, limit));
        }
    }

    [Fact]
    public void A_sparse_file_far_larger_than_its_limit_is_refused_without_being_read_whole()
    {
        var path = Path.Combine(_folder.Path, "sparse.log");
        using (var stream = File.Create(path))
        {
            // Setting the length gives a 3 GiB file without writing any data, against a limit of 1
            // MiB. The long literal matters: 3 << 30 in int arithmetic would turn negative.
            stream.SetLength(3L << 30);
        }

        Assert.Throws<InvalidDataException>(() => RegularFile.Read(path, 1 << 20));
    }

    [Theory]
    [MemberData(nameof(SpecialKinds))]
    public void Reading_refuses_anything_but_a_regular_file_without_blocking(string kind)
    {
        var path = Planted(kind);

        // Record.Exception turns the throw into a return value, so the refusal can be inspected
        // outside the timed call.
        var error = SpecialFiles.WithinSeconds(10, () => Record.Exception(() => RegularFile.Read(path, 1024)));

        var refused = Assert.IsType<NotARegularFileException>(error);
        Assert.Contains(path, refused.Message);
    }

    [Theory]
    [MemberData(nameof(SpecialKinds))]
    public void Writing_refuses_anything_but_a_regular_file_and_leaves_what_it_points_at_alone(string kind)
    {
        var path = Planted(kind);

        // Disposing closes the stream should the open succeed by mistake; the test then fails
        // because no exception was recorded.
        var open = SpecialFiles.WithinSeconds(10, () => Record.Exception(() => RegularFile.OpenWrite(path).Dispose()));
        var replace = SpecialFiles.WithinSeconds(10,
            () => Record.Exception(() => RegularFile.ReplaceAtomically(path, "{}"u8)));

        Assert.IsType<NotARegularFileException>(open);
        Assert.IsType<NotARegularFileException>(replace);
        Assert.Equal(VictimText, File.ReadAllText(_victim));
        // Writing through a link whose target does not exist would create that target, so no such
        // file may appear beside the victim.
        Assert.False(File.Exists(_victim + ".missing"));
        Assert.Equal(SpecialFiles.KindOf(kind), RegularFile.KindAt(path));
        // A refused replace must not leave its temporary file behind either.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_named_file_may_be_reached_through_a_link_but_only_to_a_regular_file()
    {
        var link = Path.Combine(_folder.Path, "script.txt");
        File.CreateSymbolicLink(link, _victim);
        var toDevice = Path.Combine(_folder.Path, "zero.txt");
        File.CreateSymbolicLink(toDevice, "/dev/zero");

        // With followLinks the check applies to what the link leads to: the victim is read, while
        // the device is refused. Without it the link itself is refused, even though its target is
        // a regular file.
        Assert.Equal(VictimText, System.Text.Encoding.UTF8.GetString(RegularFile.Read(link, 1024, followLinks: true)));
        Assert.IsType<NotARegularFileException>(Record.Exception(() => RegularFile.Read(toDevice, 1024, followLinks: true)));
        Assert.IsType<NotARegularFileException>(Record.Exception(() => RegularFile.Read(link, 1024)));
    }

    [Fact]
    public void An_atomic_replace_never_follows_a_link_planted_at_an_old_temp_name()
    {
        var path = Path.Combine(_folder.Path, "preferences.json");
        File.CreateSymbolicLink(path + ".tmp", _victim);

        RegularFile.ReplaceAtomically(path, "{\"a\":1}"u8);
        // The first call creates the file and this one replaces an existing file, so both cases
        // run with the planted link in play.
        RegularFile.ReplaceAtomically(path, "{\"a\":2}"u8);

        Assert.Equal("{\"a\":2}", File.ReadAllText(path));
        Assert.Equal(VictimText, File.ReadAllText(_victim));
        Assert.Equal(FileKind.Regular, RegularFile.KindAt(path));
    }

    [Fact]
    public void Missing_files_and_folders_are_told_apart_from_refusals()
    {
        var missing = Path.Combine(_folder.Path, "none.json");
        var underMissingFolder = Path.Combine(_folder.Path, "no-folder", "none.json");

        // ReadIfExists gives null both for a missing file and for a missing folder, so a first run
        // is no error. Read and OpenWrite throw instead, and OpenWrite does not create the folder.
        Assert.Null(RegularFile.ReadIfExists(missing, 10));
        Assert.Null(RegularFile.ReadIfExists(underMissingFolder, 10));
        Assert.IsType<FileNotFoundException>(Record.Exception(() => RegularFile.Read(missing, 10)));
        Assert.IsType<DirectoryNotFoundException>(Record.Exception(() => RegularFile.OpenWrite(underMissingFolder)));
        Assert.Equal(FileKind.Missing, RegularFile.KindAt(underMissingFolder));
    }

    public static TheoryData<string> SpecialKinds => SpecialFiles.All;
}
