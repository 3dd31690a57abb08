using CorridorClash.Engine.Storage;

namespace CorridorClash.Desktop.Host;

/// <summary>
/// The host's use of the data-directory rule: it needs the folder before anything else runs, to know where a
/// crash report goes, and always as an absolute path.
/// </summary>
public static class DataDirectoryRule
{
    public const string EnvironmentVariable = DataDirectory.Variable;

    /// <summary>Resolves the folder for the value of <c>--data-dir</c> (null when not given).</summary>
    public static string Resolve(string? option, Func<string, string?> environment)
    {
        string[] args = string.IsNullOrWhiteSpace(option) ? [] : [DataDirectory.Option, option];
        return Path.GetFullPath(DataDirectory.Resolve(args, environment));
    }

    /// <summary>Resolves against this process's environment.</summary>
    public static string Resolve(string? option) => Resolve(option, Environment.GetEnvironmentVariable);
}
