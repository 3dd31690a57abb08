using System.Globalization;

namespace CorridorClash.Game.App;

/// <summary>Turns a culture into the integer language code the game stores.</summary>
public static class LanguageCodes
{
    /// <summary>The low ten bits of a Windows locale identifier are its primary language.</summary>
    private const int PrimaryLanguageMask = 0x3FF;

    /// <summary>Identifier .NET gives cultures that have none of their own.</summary>
    private const int CustomLocale = 0x1000;

    /// <summary>
    /// The language code of <paramref name="culture"/>'s language, whatever its region or script ("de-AT" and
    /// "de" both give German). The language is looked up by its two-letter name because cultures with a script
    /// part ("zh-Hans-CN") have no identifier of their own. The invariant culture and languages without an
    /// identifier give <see cref="LanguageCode.Unknown"/>.
    /// </summary>
    public static int Of(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var language = culture.TwoLetterISOLanguageName;
        if (culture.Equals(CultureInfo.InvariantCulture) || language.Length == 0 || language == "iv")
        {
            return (int)LanguageCode.Unknown;
        }

        try
        {
            var lcid = CultureInfo.GetCultureInfo(language).LCID;
            return lcid == CustomLocale ? (int)LanguageCode.Unknown : lcid & PrimaryLanguageMask;
        }
        catch (CultureNotFoundException)
        {
            return (int)LanguageCode.Unknown;
        }
    }
}
