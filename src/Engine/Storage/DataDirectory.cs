namespace CorridorClash.Engine.Storage;

/// <summary>
/// Where the game keeps the files it writes. Resolution is a pure function of the command line and the
/// environment it is handed, so tests and hosts see the same rules:
/// <list type="number">
/// <item>the command-line option <c>--data-dir DIR</c> (or <c>--data-dir=DIR</c>; the last one given wins);</item>
/// <item>the environment variable <c>CORRIDORCLASH_DATA_DIR</c>;</item>
/// <item><c>$XDG_DATA_HOME/corridorclash</c>, only when XDG_DATA_HOME is absolute (the XDG base directory rules
/// say a relative value is to be ignored);</item>
/// <item><c>$HOME/.local/share/corridorclash</c>, or a folder "corridorclash" in the working directory when
/// HOME is unset or relative.</item>
/// </list>
/// Empty values count as not given. The folder need not exist; the preference store creates it.
/// </summary>
public static class DataDirectory
{
    public const string Option = "--data-dir";
    public const string Variable = "CORRIDORCLASH_DATA_DIR";
    public const string FolderName = "corridorclash";
    public const string PreferencesFileName = "preferences.json";

    /// <summary>Resolves the data directory.</summary>
    /// <param name="args">The command-line arguments, without the program name.</param>
    /// <param name="environment">Looks up an environment variable; null when it is not set.</param>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);

        var fromArgs = FromCommandLine(args);
        if (fromArgs is not null)
        {
            return fromArgs;
        }

        var fromVariable = environment(Variable);
        if (!string.IsNullOrEmpty(fromVariable))
        {
            return fromVariable;
        }

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        var home = environment("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home)
            ? Path.Combine(home, ".local", "share", FolderName)
            : FolderName;
    }

    /// <summary>The preference file inside <paramref name="dataDirectory"/>.</summary>
    public static string PreferencesFile(string dataDirectory) => Path.Combine(dataDirectory, PreferencesFileName);

    private static string? FromCommandLine(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            string? value = null;
            if (args[i] == Option && i + 1 < args.Count)
            {
                value = args[++i];
            }
            else if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
            {
                value = args[i][(Option.Length + 1)..];
            }

            if (!string.IsNullOrEmpty(value))
            {
                found = value;
            }
        }

        return found;
    }
}
