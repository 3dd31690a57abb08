using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Where the level loaders get their text: the catalogue "Data/LevelInfo" and the maps "Data/LevelMaps/" + id,
/// by resource path without extension, from the world's resources. The level check reads a data folder through
/// <see cref="Read"/> too, so both take the same bytes the same way.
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

    /// <summary>The text at <paramref name="path"/> in the resources of the world that runs the code.</summary>
    /// <exception cref="LevelDataException">Nothing can be read there.</exception>
    public static string Load(string path)
    {
        var resources = World.Current?.Services.Find<IResourceProvider>()
                        ?? throw new LevelDataException(path, "no resources are wired into the world");
        return Read(resources, path);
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
