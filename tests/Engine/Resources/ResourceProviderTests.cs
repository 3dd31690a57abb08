/*
 * Runs the resource stores against the same small set of files, on disk and in memory, to hold
 * them to one contract for path spelling, missing files, size limits, partial reads and listings.
 * The constructor writes the set to a temporary folder and Open hands out a store of the requested
 * kind. Two outcomes are kept apart throughout: a resource that cannot be read gives false and a
 * reason, while a path that leaves the content root throws. Further tests cover special files,
 * links and text decoding.
 */
using System.Text;
using CorridorClash.Engine.Resources;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Engine.Resources;

/// <summary>The same content behind the file store and the memory store; both must answer alike.</summary>
public sealed class ResourceProviderTests : IDisposable
{
    /// <summary>
    /// The listing tests depend on this mix: a subfolder under Data, names that differ in the case
    /// of their first letter, and a .md file that shows up when its extension is asked for.
    /// </summary>
    private static readonly (string File, string Text)[] Content =
    [
        ("Data/LevelInfo.json", """{ "Infos": [] }"""),
        ("Data/Notes.txt", "notes"),
        ("Data/LevelMaps/m01.json", """{ "StrUnits": [] }"""),
        ("UIPrefab/UIStart.json", """{ "name": "UIStart" }"""),
        ("Music/click.wav", "click-bytes"),
        ("Music/Win.wav", "win-bytes"),
        ("Music/readme.md", "not a resource"),
    ];

    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid gives each its own folder
    /// and Dispose can delete it without disturbing tests running in parallel.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cc-res-" + Guid.NewGuid().ToString("N"));

    public ResourceProviderTests()
    {
        foreach (var (file, text) in Content)
        {
            var full = Path.Combine(_root, file);
            // WriteAllText does not create folders, and CreateDirectory accepts one that already
            // exists, so files sharing a folder need no special care.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
    }

    public static TheoryData<string, string, string> SamePlaces => new()
    {
        { "file", "UIPrefab\\UIStart", "UIStart" },
        { "file", "UIPrefab/UIStart", "UIStart" },
        { "file", "Data\\LevelMaps/m01", "StrUnits" },
        { "file", "./Data//LevelInfo", "Infos" },
        { "file", "Data/Notes", "notes" },
        { "memory", "UIPrefab\\UIStart", "UIStart" },
        { "memory", "UIPrefab/UIStart.json", "UIStart" },
        { "memory", "Data\\LevelMaps/m01", "StrUnits" },
        { "memory", "Data/Notes", "notes" },
    };

    [Theory]
    [MemberData(nameof(SamePlaces))]
    public void BothSeparatorsAndAMissingExtensionFindTheFile(string kind, string path, string expected)
    {
        var resources = Open(kind);

        // The store's own reason doubles as the assertion message, so a failed lookup explains
        // itself.
        Assert.True(resources.TryLoadText(path, out var text, out var error), error);
        Assert.Contains(expected, text);
        Assert.True(resources.Exists(path));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("memory")]
    public void AMissingResourceIsAFalseAnswerWithItsReason(string kind)
    {
        var resources = Open(kind);

        Assert.False(resources.TryLoadText("Data\\LevelMaps\\m99", out var text, out var error));
        Assert.Null(text);
        // The request used backslashes but the message shows forward slashes: the path is
        // normalised before it is reported.
        Assert.Contains("'Data/LevelMaps/m99' was not found", error);
        Assert.False(resources.Exists("Data/LevelMaps/m99"));
        // An empty path stays inside the root, so it is answered with false and a reason instead
        // of an exception.
        Assert.False(resources.TryLoadBytes("", out _, out var empty));
        Assert.Contains("empty", empty);
    }

    /// <summary>
    /// In "Data/../../outside" the first step up cancels Data and the second leaves the root. The
    /// drive and share forms must be refused on Unix too, where the system's own path rules do not
    /// see them as rooted.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Data/../../outside")]
    [InlineData("Data\\..\\..\\outside")]
    [InlineData("/etc/hostname")]
    [InlineData("\\\\server\\share\\file")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("C:relative")]
    public void APathLeavingTheContentRootIsRefused(string path)
    {
        // The memory store has no folder to escape from, but it refuses the same paths, so a bad
        // path shows up in tests that never touch the disk.
        foreach (var resources in new[] { Open("file"), Open("memory") })
        {
            var error = Assert.Throws<ArgumentException>(() => resources.TryLoadText(path, out _, out _));
            // The message quotes the path as the caller wrote it, not the normalised form used for
            // a missing file.
            Assert.Contains(path, error.Message);
            Assert.Throws<ArgumentException>(() => resources.Exists(path));
            Assert.Throws<ArgumentException>(() => resources.List(path));
        }
    }

    /// <summary>
    /// Ordinal order puts "Win" before "click" because W is 87 and c is 99. Listing Data leaves out
    /// both the LevelMaps folder and the m01 inside it, and an unknown folder gives an empty list,
    /// not an error.
    /// </summary>
    [Theory]
    [InlineData("file", "Music", null, new[] { "Win", "click" })]
    [InlineData("file", "Music", ".wav", new[] { "Win", "click" })]
    [InlineData("file", "Music", ".md", new[] { "readme" })]
    [InlineData("file", "Data", null, new[] { "LevelInfo", "Notes" })]
    [InlineData("file", "Nowhere", null, new string[0])]
    [InlineData("memory", "Music", null, new[] { "Win", "click" })]
    [InlineData("memory", "Data\\", ".json", new[] { "LevelInfo" })]
    [InlineData("memory", "Nowhere", null, new string[0])]
    public void AFolderListsItsNamesWithoutExtensionInOrdinalOrder(string kind, string folder, string? extension,
        string[] expected)
    {
        Assert.Equal(expected, Open(kind).List(folder, extension));
    }

    [Fact]
    public void BytesComeBackUnchangedAndTextLosesItsByteOrderMark()
    {
        // The mark is three bytes long. Reading bytes has to keep it, while reading text has to
        // drop it, since a JSON parser working on the string would stumble over it.
        var withMark = Encoding.UTF8.GetPreamble().Concat("{}"u8.ToArray()).ToArray();
        var resources = new MemoryResourceProvider().Add("Data/Marked.json", withMark);

        Assert.True(resources.TryLoadBytes("Data/Marked", out var bytes, out _));
        Assert.Equal(withMark, bytes);
        Assert.True(resources.TryLoadText("Data/Marked", out var text, out _));
        Assert.Equal("{}", text);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("memory")]
    public void AResourceOverTheLimitAskedForIsRefusedAndOneAtItIsRead(string kind)
    {
        var resources = Open(kind);

        // The limit is inclusive: "win-bytes" is 9 bytes, so a limit of 9 reads it and a limit of
        // 8 refuses it.
        Assert.True(resources.TryLoadBytes("Music/Win", "win-bytes".Length, out var bytes, out var error), error);
        Assert.Equal("win-bytes"u8.ToArray(), bytes);
        Assert.False(resources.TryLoadBytes("Music/Win", "win-bytes".Length - 1, out bytes, out error));
        Assert.Null(bytes);
        // The request had no extension, but the message names the file that was actually found.
        Assert.Contains("Music/Win.wav", error);
        Assert.Contains($"more than {"win-bytes".Length - 1} bytes", error);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("memory")]
    [InlineData("overlay")]
    public void AHeadIsTheFirstBytesWithTheWholeLengthAndAShortFileComesWhole(string kind)
    {
        // The empty memory store has no Music files, so the overlay's answers can only come from
        // the file store behind it.
        var resources = kind == "overlay"
            ? new FolderOverlayResourceProvider("Music", Open("file"), new MemoryResourceProvider())
            : Open(kind);

        Assert.True(resources.TryLoadHead("Music/Win", 3, out var head, out var length, out var error), error);
        Assert.Equal("win"u8.ToArray(), head);
        // The length is that of the whole file, 9, although just 3 bytes were asked for, so a
        // caller can tell that the head is partial.
        Assert.Equal("win-bytes".Length, length);

        // Asking for 100 bytes of a 9-byte file gives an array of 9, without padding.
        Assert.True(resources.TryLoadHead("Music/Win", 100, out head, out length, out error), error);
        Assert.Equal("win-bytes"u8.ToArray(), head);
        Assert.Equal("win-bytes".Length, length);

        Assert.False(resources.TryLoadHead("Music/Lost", 3, out head, out _, out error));
        Assert.Null(head);
        Assert.Contains("Music/Lost", error);
    }

    public static TheoryData<string> NotRegular => new() { SpecialFiles.Device, SpecialFiles.Pipe };

    [Theory]
    [MemberData(nameof(NotRegular))]
    public void AContentFileThatIsADeviceOrAPipeIsRefusedWithoutBlockingOrFillingTheMemory(string kind)
    {
        // The planted name carries .json so that the request for "Data/Special" reaches it through
        // the usual search for a missing extension.
        var path = Path.Combine(_root, "Data", "Special.json");
        SpecialFiles.Plant(kind, path, "");
        var resources = new FileResourceProvider(_root);

        // Opening or reading a pipe that nobody writes to can block for good, so the call runs
        // under a time limit and a regression fails the test instead of hanging the run.
        var (loaded, error) = SpecialFiles.WithinSeconds(10, () => (resources.TryLoadBytes("Data/Special", out _, out var e), e));

        Assert.False(loaded);
        Assert.Contains("Data/Special.json", error);
        Assert.Contains("not a regular file", error);

        // Reading a head is a separate entry point, so it has to make the same refusal itself,
        // even for just 16 bytes.
        var (headLoaded, headError) = SpecialFiles.WithinSeconds(10, () => (resources.TryLoadHead("Data/Special", 16, out _, out _, out var e), e));
        Assert.False(headLoaded);
        Assert.Contains("not a regular file", headError);
    }

    [Fact]
    public void ALinkToAFileOutsideTheContentFolderIsFollowed()
    {
        // The target sits beside the root, not in it. The rule against leaving the root applies to
        // the path asked for, not to where a link inside the content folder leads.
        var outside = Path.Combine(_root, "..", Path.GetFileName(_root) + "-shared.json");
        File.WriteAllText(outside, "shared");
        try
        {
            File.CreateSymbolicLink(Path.Combine(_root, "Data", "Shared.json"), outside);

            Assert.True(new FileResourceProvider(_root).TryLoadText("Data/Shared", out var text, out var error), error);
            Assert.Equal("shared", text);
        }
        finally
        {
            // Dispose removes just the root folder, so this neighbour has to be deleted here, even
            // when an assertion fails.
            File.Delete(outside);
        }
    }

    /// <summary>
    /// Positions in the messages count from one: 0xC3 is at index 2 and is reported as byte 3. The
    /// UTF-32 row starts with the same two bytes as the first UTF-16 row, so the longer mark must
    /// be tested first. A NUL is valid UTF-8, so the row without a mark needs a check of its own.
    /// </summary>
    public static TheoryData<byte[], string> Undecodable => new()
    {
        { [0xFF, 0xFE, (byte)'{', 0, (byte)'}', 0], "it is UTF-16 text" },
        { [0xFE, 0xFF, 0, (byte)'{', 0, (byte)'}'], "it is UTF-16 text" },
        { [0xFF, 0xFE, 0, 0, (byte)'{', 0, 0, 0], "it is UTF-32 text" },
        { [(byte)'{', 0, (byte)'}', 0], "a NUL byte at byte 2" },
        { [(byte)'{', (byte)'"', 0xC3, (byte)'"', (byte)'}'], "the bytes from byte 3 on (0xC3) are no UTF-8 character" },
        { [(byte)'{', 0xED, 0xA0, 0x80, (byte)'}'], "the bytes from byte 2 on (0xED)" },
        { [(byte)'{', 0xE2, 0x82], "the bytes from byte 2 on (0xE2)" },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void TextInAnyEncodingButUtf8IsRefusedWithWhatItLooksLike(byte[] content, string problem)
    {
        var resources = new MemoryResourceProvider().Add("Data/Odd.json", content);

        Assert.False(resources.TryLoadText("Data/Odd", out var text, out var error));

        Assert.Null(text);
        Assert.Contains("Data/Odd.json", error);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void Utf8TextKeepsEveryCharacterAndDropsOnlyALeadingMark()
    {
        // The sample has characters of one, two, three and four bytes in UTF-8, and the last is a
        // surrogate pair in a C# string.
        var text = "{ \"name\": \"Niveau été 关卡 \U0001F600\" }";

        Assert.True(Utf8Text.TryDecode(Encoding.UTF8.GetBytes(text), out var plain, out _));
        Assert.True(Utf8Text.TryDecode([.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(text)], out var marked, out _));

        Assert.Equal(text, plain);
        Assert.Equal(text, marked);
    }

    [Fact]
    public void TheContentRootDefaultsToTheApplicationFolderAndCanBeMoved()
    {
        var resources = new FileResourceProvider();
        // BaseDirectory ends with a separator and Root does not, so the expected value is trimmed
        // before comparing.
        Assert.Equal(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory), resources.Root);
        Assert.False(resources.Exists("Data/Notes"));

        // The same lookup failed a moment ago, so this also shows that a miss is not remembered
        // once the root moves.
        resources.Root = _root;

        Assert.True(resources.Exists("Data/Notes"));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// A new store on each call. Any kind other than "file" gets the memory store, filled from the
    /// same Content, so differing answers come from the stores and not from their data.
    /// </summary>
    private IResourceProvider Open(string kind)
    {
        if (kind == "file")
        {
            return new FileResourceProvider(_root);
        }

        var memory = new MemoryResourceProvider();
        foreach (var (file, text) in Content)
        {
            memory.Add(file, text);
        }

        return memory;
    }
}
