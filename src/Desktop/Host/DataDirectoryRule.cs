namespace CorridorClash.Desktop.Host;

/// <summary>
/// Where the game keeps its files: the <c>--data-dir</c> option, then <c>CORRIDORCLASH_DATA_DIR</c>, then
/// <c>$XDG_DATA_HOME/corridorclash</c>, else <c>~/.local/share/corridorclash</c>. The host needs the answer
/// before anything else runs, to know where a crash report goes.
/// </summary>
public static class DataDirectoryRule
{
    public const string EnvironmentVariable = "CORRIDORCLASH_DATA_DIR";

    private const string FolderName = "corridorclash";

    /// <summary>Resolves the folder to an absolute path; relative option and override values are taken from the working directory.</summary>
    /// <param name="option">Value of <c>--data-dir</c>, or null.</param>
    /// <param name="environment">Reads an environment variable (null when unset).</param>
    /// <param name="home">The user's home folder.</param>
    public static string Resolve(string? option, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(option))
        {
            return Path.GetFullPath(option);
        }

        var overridden = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        // The XDG base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>Resolves against this process's environment and home folder.</summary>
    public static string Resolve(string? option) =>
        Resolve(option, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
