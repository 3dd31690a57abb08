using System.Reflection;

namespace CorridorClash.Hosting;

/// <summary>
/// The game's version as the build stamps it: the number set once for the whole repository, then, after a '+',
/// the commit it was built from (when the build could see one).
/// </summary>
public static class GameVersion
{
    /// <summary>The whole stamp, "1.0.0+commit".</summary>
    public static string Stamp { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "0.0.0";

    /// <summary>The version number alone, as the packages carry it.</summary>
    public static string Number { get; } = Stamp.Split('+')[0];

    /// <summary>What <c>--version</c> prints and the log starts with: the number, and the commit shortened.</summary>
    public static string Line { get; } = Describe(Stamp);

    internal static string Describe(string stamp)
    {
        var plus = stamp.IndexOf('+');
        if (plus < 0 || plus == stamp.Length - 1)
        {
            return $"corridorclash {stamp.TrimEnd('+')}";
        }

        var commit = stamp[(plus + 1)..];
        return $"corridorclash {stamp[..plus]} (commit {commit[..Math.Min(12, commit.Length)]})";
    }
}
