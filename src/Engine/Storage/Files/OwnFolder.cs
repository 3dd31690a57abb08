namespace CorridorClash.Engine.Storage.Files;

/// <summary>
/// A folder the game keeps inside its data folder (analytics, screenshots, levels). It is made when missing;
/// anything else in its place, a link above all, is refused: files written there would land wherever it points.
/// </summary>
public static class OwnFolder
{
    /// <summary>Makes <paramref name="path"/> a folder when nothing is there; returns it.</summary>
    /// <exception cref="NotARegularFileException">A link or anything but a folder is there.</exception>
    public static string Ensure(string path)
    {
        var kind = RegularFile.KindAt(path);
        if (kind == FileKind.Missing)
        {
            Directory.CreateDirectory(path);
            kind = RegularFile.KindAt(path);
        }

        return kind == FileKind.Folder ? path : throw new NotAFolderException(path, kind);
    }
}

/// <summary>A link, file or anything else stood where the game keeps one of its folders.</summary>
public sealed class NotAFolderException(string path, FileKind kind)
    : IOException($"'{path}' is {kind.Describe()}, not a folder of the game's own; it was left alone")
{
    public string FolderPath { get; } = path;
}
