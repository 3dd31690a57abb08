using System.Text;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Where the level loaders get their text: the catalogue "Data/LevelInfo" and the maps "Data/LevelMaps/" + id,
/// by resource path without extension, from the world's resources unless <see cref="Reader"/> overrides them
/// (tests); the override belongs to the world it was set in, so a test's files never reach another world. The
/// level check reads a data folder through <see cref="Read"/> too, so both take the same bytes the same way.
/// </summary>
public static class LevelFiles
{
    /// <summary>Resource path of the level catalogue.</summary>
    public const string CataloguePath = "Data/LevelInfo";

    /// <summary>Folder of the map files; a map id is a file name directly inside it.</summary>
    public const string MapFolder = "Data/LevelMaps/";

    /// <summary>
    /// The largest level file read, in bytes. The shipped files are a few kilobytes and a map of the largest size
    /// allowed is some 3 KB; anything longer is not a level, and reading it would only cost memory.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly Singleton<Func<string, string?>> ReaderSlot = new(nameof(LevelFiles));

    /// <summary>Reads the text of a resource by path, or returns null when there is no such resource.</summary>
    public static Func<string, string?>? Reader
    {
        get => ReaderSlot.Value;
        set => ReaderSlot.Value = value;
    }

    /// <summary>The text at <paramref name="path"/>, from the override or else from the world's resources.</summary>
    /// <exception cref="LevelDataException">Nothing can be read there.</exception>
    public static string Load(string path)
    {
        if (Reader is not { } reader)
        {
            var resources = World.Current?.Services.Find<IResourceProvider>()
                            ?? throw new LevelDataException(path, "no resources are wired into the world");
            return Read(resources, path);
        }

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

        return Encoding.UTF8.GetByteCount(text) <= MaxFileBytes
            ? text
            : throw new LevelDataException(path, $"the file holds more than the {MaxFileBytes} bytes a level file may hold");
    }

    /// <summary>
    /// The text of the level file <paramref name="path"/> in <paramref name="resources"/>: at most
    /// <see cref="MaxFileBytes"/> bytes of a regular file, UTF-8 with or without a byte order mark.
    /// </summary>
    /// <exception cref="LevelDataException">The file is missing, cannot be read, is too long or is not UTF-8 text.</exception>
    public static string Read(IResourceProvider resources, string path)
    {
        if (!resources.Exists(path))
        {
            throw new LevelDataException(path, "the file was not found");
        }

        if (!resources.TryLoadBytes(path, MaxFileBytes, out var bytes, out var error))
        {
            throw new LevelDataException(path, "the file could not be read: " + error);
        }

        return Utf8Text.TryDecode(bytes, out var text, out var problem)
            ? text
            : throw new LevelDataException(path, "the file cannot be read as text: " + problem);
    }
}
