namespace CorridorClash.Services.Platform;

/// <summary>
/// Looks a program up in the folders of PATH, in order, and answers with its full path, so that what is started
/// is the file that was found. Entries that are empty or relative are skipped: they would search whatever folder
/// the game happens to be started from.
/// </summary>
public sealed class PathExecutableLocator : IExecutableLocator
{
    private readonly Func<string?> _path;

    /// <param name="path">Reads the search path; the process's PATH variable by default.</param>
    public PathExecutableLocator(Func<string?>? path = null)
    {
        _path = path ?? (() => Environment.GetEnvironmentVariable("PATH"));
    }

    /// <inheritdoc/>
    public string? Find(string name)
    {
        // Only bare names are looked up; a path would bypass the search.
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\']) >= 0)
        {
            return null;
        }

        foreach (var folder in (_path() ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder))
            {
                continue;
            }

            var candidate = Path.Combine(folder, name);
            if (IsExecutableFile(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static bool IsExecutableFile(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
