using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Where the level loaders get their text: the catalogue "Data/LevelInfo" and the maps "Data/LevelMaps/" + id,
/// by resource path without extension, from the world's resources unless <see cref="Reader"/> overrides them
/// (tests); tearing a world down forgets the override, so a test's files never leak into the next test.
/// </summary>
public static class LevelFiles
{
    /// <summary>Resource path of the level catalogue.</summary>
    public const string CataloguePath = "Data/LevelInfo";

    /// <summary>Folder of the map files; a map id is a file name directly inside it.</summary>
    public const string MapFolder = "Data/LevelMaps/";

    /// <summary>
    /// The largest level file read, in characters. The shipped files are a few kilobytes and a 500 x 500 map is
    /// about half of this; anything longer is not a level, and parsing it would cost a cell object per value.
    /// </summary>
    public const int MaxFileChars = 1 << 20;

    private static Func<string, string?>? _reader;

    /// <summary>Reads the text of a resource by path, or returns null when there is no such resource.</summary>
    public static Func<string, string?>? Reader
    {
        get => _reader;
        set
        {
            _reader = value;
            StaticRegistry.Register(nameof(LevelFiles), () => _reader = null);
        }
    }

    // Without an override the files come from the world's resources (the shipped data beside the game).
    private static Func<string, string?> FromResources()
    {
        var resources = World.Current?.Services.Find<IResourceProvider>()
                        ?? throw new LevelDataException(CataloguePath, "no resources are wired into the world");
        return path => resources.TryLoadText(path, out var text, out _) ? text : null;
    }

    /// <summary>The text at <paramref name="path"/>.</summary>
    /// <exception cref="LevelDataException">Nothing can be read there.</exception>
    public static string Load(string path)
    {
        var reader = _reader ?? FromResources();
        string? text;
        try
        {
            text = reader(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelDataException(path, "the file could not be read: " + e.Message, e);
        }

        if (text is null)
        {
            throw new LevelDataException(path, "the file was not found");
        }

        return text.Length <= MaxFileChars
            ? text
            : throw new LevelDataException(path, $"the file holds {text.Length} characters, more than the {MaxFileChars} a level file may hold");
    }
}
