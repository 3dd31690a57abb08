namespace CorridorClash.Game.Language;

/// <summary>
/// The language the system's locale asks for, read from the environment the way POSIX orders it: LC_ALL wins
/// over LC_MESSAGES, which wins over LANG. A variable that is unset, empty, "C" or "POSIX" names no language
/// and leaves the choice to the next one.
/// </summary>
public static class SystemLocale
{
    /// <summary>The variables in the order they are asked.</summary>
    public static IReadOnlyList<string> Variables { get; } = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The game's language for the first variable that names a locale ("de_DE.UTF-8" gives German); null when
    /// none does, or the one that does names a language the game has no table for.
    /// </summary>
    public static GameLanguage? Language(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        foreach (var name in Variables)
        {
            var locale = variable(name);
            if (string.IsNullOrEmpty(locale) || IsNeutral(locale))
            {
                continue;
            }

            return GameLanguages.FindTag(LanguagePart(locale));
        }

        return null;
    }

    private static bool IsNeutral(string locale)
    {
        var language = LanguagePart(locale);
        return language is "C" or "POSIX";
    }

    // "de_DE.UTF-8@euro" is language, territory, codeset and modifier; only the language matters here.
    private static string LanguagePart(string locale)
    {
        var end = locale.IndexOfAny(['_', '.', '@', '-']);
        return end < 0 ? locale : locale[..end];
    }
}
