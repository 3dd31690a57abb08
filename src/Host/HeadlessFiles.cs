using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Host;

/// <summary>
/// The rules for the script and the trace. The script is only read; the trace is written from scratch, so it
/// must not land on a file the player would lose: the script it replays, or anything in the data folder, where
/// the saved progress, the logs and the settings live. Both are judged by where their names lead, links followed.
/// </summary>
public static class HeadlessFiles
{
    /// <summary>Why <paramref name="path"/> cannot be read as a script, or null.</summary>
    public static string? CheckScript(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "--script needs a file name";
        }

        FileKind kind;
        string resolved;
        try
        {
            resolved = ResolvedPath.Of(path);
            kind = RegularFile.KindAt(resolved);
        }
        catch (IOException e)
        {
            return $"--script: '{path}' cannot be read: {e.Message}";
        }

        return kind switch
        {
            FileKind.Regular => null,
            FileKind.Missing => $"--script: there is no file '{path}'",
            _ => $"--script: {OutputFile.Named(path, resolved)} is {kind.Describe()}, not a file",
        };
    }

    /// <summary>
    /// Why the trace cannot be written to <paramref name="path"/>, or null; <paramref name="resolved"/> is where
    /// it leads, the path to open.
    /// </summary>
    public static string? CheckTrace(string path, string? script, string dataDirectory, out string resolved)
    {
        if (OutputFile.Resolve("--trace", path, out resolved) is { } problem)
        {
            return problem;
        }

        if (script is not null && SameFile(resolved, script))
        {
            return "--trace would overwrite the --script it replays; give it a file of its own";
        }

        return InDataFolder(resolved, dataDirectory) is { } data
            ? $"--trace: {OutputFile.Named(path, resolved)} lies in the data folder {data}, which keeps the saved progress and logs; write the trace elsewhere"
            : OutputFile.CheckWritable("--trace", path, resolved);
    }

    /// <summary>Whether the resolved <paramref name="resolved"/> is where <paramref name="other"/> leads.</summary>
    public static bool SameFile(string resolved, string other)
    {
        try
        {
            return string.Equals(resolved, ResolvedPath.Of(other), StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // A path that goes round in links leads nowhere, so to no file the trace could be.
            return false;
        }
    }

    /// <summary>
    /// The data folder (with a separator at its end, where it leads) when <paramref name="resolved"/> lies in it,
    /// or null.
    /// </summary>
    public static string? InDataFolder(string resolved, string dataDirectory)
    {
        string data;
        try
        {
            data = Path.TrimEndingDirectorySeparator(ResolvedPath.Of(dataDirectory)) + Path.DirectorySeparatorChar;
        }
        catch (IOException)
        {
            // Such a data folder was refused before any file was looked at.
            data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory)) + Path.DirectorySeparatorChar;
        }

        return resolved.StartsWith(data, StringComparison.Ordinal) || resolved + Path.DirectorySeparatorChar == data
            ? data
            : null;
    }
}
