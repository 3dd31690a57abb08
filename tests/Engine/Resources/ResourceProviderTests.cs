using System.Text;
using CorridorClash.Engine.Resources;

namespace CorridorClash.Tests.Engine.Resources;

/// <summary>The same content behind the file store and the memory store; both must answer alike.</summary>
public sealed class ResourceProviderTests : IDisposable
{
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

    private readonly string _root = Path.Combine(Path.GetTempPath(), "cc-res-" + Guid.NewGuid().ToString("N"));

    public ResourceProviderTests()
    {
        foreach (var (file, text) in Content)
        {
            var full = Path.Combine(_root, file);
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
        Assert.Contains("'Data/LevelMaps/m99' was not found", error);
        Assert.False(resources.Exists("Data/LevelMaps/m99"));
        Assert.False(resources.TryLoadBytes("", out _, out var empty));
        Assert.Contains("empty", empty);
    }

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
        foreach (var resources in new[] { Open("file"), Open("memory") })
        {
            var error = Assert.Throws<ArgumentException>(() => resources.TryLoadText(path, out _, out _));
            Assert.Contains(path, error.Message);
            Assert.Throws<ArgumentException>(() => resources.Exists(path));
            Assert.Throws<ArgumentException>(() => resources.List(path));
        }
    }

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
        var withMark = Encoding.UTF8.GetPreamble().Concat("{}"u8.ToArray()).ToArray();
        var resources = new MemoryResourceProvider().Add("Data/Marked.json", withMark);

        Assert.True(resources.TryLoadBytes("Data/Marked", out var bytes, out _));
        Assert.Equal(withMark, bytes);
        Assert.True(resources.TryLoadText("Data/Marked", out var text, out _));
        Assert.Equal("{}", text);
    }

    [Fact]
    public void TheContentRootDefaultsToTheApplicationFolderAndCanBeMoved()
    {
        var resources = new FileResourceProvider();
        Assert.Equal(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory), resources.Root);
        Assert.False(resources.Exists("Data/Notes"));

        resources.Root = _root;

        Assert.True(resources.Exists("Data/Notes"));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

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
