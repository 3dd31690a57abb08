using CorridorClash.Game.App;

namespace CorridorClash.Game.Language;

/// <summary>The languages the game ships string tables for, in the order the language list shows them.</summary>
public static class GameLanguages
{
    public static GameLanguage English { get; } = new(LanguageCode.English, "en", "English");

    public static IReadOnlyList<GameLanguage> All { get; } =
    [
        English,
        new(LanguageCode.German, "de", "Deutsch"),
        new(LanguageCode.Spanish, "es", "Español"),
        new(LanguageCode.French, "fr", "Français"),
        new(LanguageCode.Russian, "ru", "Русский"),
    ];

    /// <summary>The language stored as <paramref name="code"/>; null when the game has no table for it.</summary>
    public static GameLanguage? Find(int code)
    {
        foreach (var language in All)
        {
            if ((int)language.Code == code)
            {
                return language;
            }
        }

        return null;
    }

    /// <summary>The language whose tag is <paramref name="tag"/> ("de", any case); null when there is none.</summary>
    public static GameLanguage? FindTag(string tag)
    {
        foreach (var language in All)
        {
            if (string.Equals(language.Tag, tag, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        return null;
    }
}
