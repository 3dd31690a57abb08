namespace CorridorClash.Engine.Storage.Files;

/// <summary>
/// A link, pipe, device or folder stood where the game expected one of its own files. An <see cref="IOException"/>,
/// so every reader and writer that already copes with a file it cannot use copes with this one too.
/// </summary>
public sealed class NotARegularFileException : IOException
{
    public NotARegularFileException(string path, FileKind kind)
        : base($"'{path}' is {kind.Describe()}, not a regular file; it was left alone")
    {
        FilePath = path;
        Kind = kind;
    }

    public string FilePath { get; }

    public FileKind Kind { get; }
}
