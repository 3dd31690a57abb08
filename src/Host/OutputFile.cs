using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Host;

/// <summary>
/// The rules every file named on the command line for the game to write (the trace, the screenshot) follows,
/// judged by where the name leads rather than by the name: the folder must be there, and what is already there
/// must be a regular file, which is then written over. A named pipe would block the write, a device swallow it.
/// </summary>
public static class OutputFile
{
    /// <summary>
    /// Follows every link of <paramref name="path"/> into <paramref name="resolved"/>, the path to judge and to
    /// open; returns why that cannot be done, or null.
    /// </summary>
    public static string? Resolve(string option, string path, out string resolved)
    {
        resolved = "";
        if (string.IsNullOrWhiteSpace(path))
        {
            return $"{option} needs a file name";
        }

        try
        {
            resolved = ResolvedPath.Of(path);
            return null;
        }
        catch (IOException e)
        {
            return $"{option}: '{path}' cannot be used: {e.Message}";
        }
    }

    /// <summary>Why <paramref name="option"/> cannot write to <paramref name="resolved"/>, where <paramref name="path"/> leads, or null.</summary>
    public static string? CheckWritable(string option, string path, string resolved)
    {
        var folder = Path.GetDirectoryName(resolved);
        if (folder is not null && !Directory.Exists(folder))
        {
            return $"{option}: folder '{folder}' does not exist";
        }

        FileKind kind;
        try
        {
            kind = RegularFile.KindAt(resolved);
        }
        catch (IOException e)
        {
            return $"{option}: {Named(path, resolved)} cannot be used: {e.Message}";
        }

        return kind is FileKind.Missing or FileKind.Regular
            ? null
            : $"{option}: {Named(path, resolved)} is {kind.Describe()}, not a file";
    }

    /// <summary>The path as given, and where it leads when that is elsewhere, for a message.</summary>
    public static string Named(string path, string resolved) =>
        Path.TrimEndingDirectorySeparator(resolved) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))
            ? $"'{path}'"
            : $"'{path}' (which leads to '{resolved}')";
}
