using CorridorClash.Engine.Storage;
using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Host;

/// <summary>
/// The host's use of the data-directory rule: it needs the folder before anything else runs, to know where a
/// crash report goes, and always as an absolute path.
/// </summary>
public static class DataDirectoryRule
{
    public const string EnvironmentVariable = DataDirectory.Variable;

    private const string WhereItIsSet = $"set by --data-dir, ${EnvironmentVariable}, $XDG_DATA_HOME or $HOME";

    /// <summary>Resolves the folder for the value of <c>--data-dir</c> (null when not given).</summary>
    public static string Resolve(string? option, Func<string, string?> environment)
    {
        string[] args = string.IsNullOrWhiteSpace(option) ? [] : [DataDirectory.Option, option];
        return Path.GetFullPath(DataDirectory.Resolve(args, environment));
    }

    /// <summary>Resolves against this process's environment.</summary>
    public static string Resolve(string? option) => Resolve(option, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Why nothing could ever be saved in <paramref name="folder"/>, or null. The folder need not exist yet, but
    /// a file in its place, or in place of a folder above it, leaves every save of the run failing.
    /// </summary>
    public static string? Problem(string folder)
    {
        string resolved;
        try
        {
            resolved = ResolvedPath.Of(folder);
        }
        catch (IOException e)
        {
            return $"the data folder '{folder}' cannot be used: {e.Message} ({WhereItIsSet})";
        }

        for (var above = resolved; above is not null; above = Path.GetDirectoryName(above))
        {
            FileKind kind;
            try
            {
                kind = RegularFile.KindAt(above);
            }
            catch (IOException)
            {
                // What cannot be looked at is left to the first save, which names the cause.
                return null;
            }

            switch (kind)
            {
                case FileKind.Missing:
                    continue;
                case FileKind.Folder:
                    return null;
                default:
                    // Nothing could be saved there: every save would fail, each with an error line, all run long.
                    return above == resolved
                        ? $"the data folder '{folder}' is {kind.Describe()}, not a folder ({WhereItIsSet})"
                        : $"the data folder '{folder}' lies below '{above}', which is {kind.Describe()}, not a folder ({WhereItIsSet})";
            }
        }

        return null;
    }
}
