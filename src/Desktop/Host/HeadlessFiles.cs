namespace CorridorClash.Desktop.Host;

/// <summary>
/// The rules for the files a headless run is pointed at. The script is only read; the trace is written from
/// scratch, so it must not land on a file the player would lose: the script it replays, or anything in the data
/// folder, where the saved progress, the logs and the settings live.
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

        return File.Exists(Path.GetFullPath(path)) ? null : $"--script: there is no file '{path}'";
    }

    /// <summary>Why the trace cannot be written to <paramref name="path"/>, or null.</summary>
    public static string? CheckTrace(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "--trace needs a file name";
        }

        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            return $"--trace: '{path}' is a folder, not a file";
        }

        var folder = Path.GetDirectoryName(full);
        return folder is not null && !Directory.Exists(folder) ? $"--trace: folder '{folder}' does not exist" : null;
    }

    /// <summary>Why the trace at <paramref name="trace"/> would overwrite the script or a file of the data folder, or null.</summary>
    public static string? CheckTraceAgainst(string trace, string? script, string dataDirectory)
    {
        var full = Path.GetFullPath(trace);
        if (script is not null && string.Equals(full, Path.GetFullPath(script), StringComparison.Ordinal))
        {
            return "--trace would overwrite the --script it replays; give it a file of its own";
        }

        var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory)) + Path.DirectorySeparatorChar;
        return full.StartsWith(data, StringComparison.Ordinal)
            ? $"--trace: '{trace}' lies in the data folder {data}, which keeps the saved progress and logs; write the trace elsewhere"
            : null;
    }
}
