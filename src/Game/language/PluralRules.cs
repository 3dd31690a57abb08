using CorridorClash.Game.App;

namespace CorridorClash.Game.Language;

/// <summary>Which plural form a number takes in each language the game has.</summary>
public static class PluralRules
{
    /// <summary>The form <paramref name="n"/> takes in <paramref name="language"/>.</summary>
    public static PluralForm Of(LanguageCode language, int n)
    {
        var abs = Math.Abs((long)n);
        switch (language)
        {
            case LanguageCode.Russian:
                var last = abs % 10;
                var lastTwo = abs % 100;
                if (last == 1 && lastTwo != 11)
                {
                    return PluralForm.One;
                }

                return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? PluralForm.Few : PluralForm.Many;
            case LanguageCode.French:
                // French counts zero with the singular: "0 pièce manquante".
                return abs <= 1 ? PluralForm.One : PluralForm.Many;
            default:
                return abs == 1 ? PluralForm.One : PluralForm.Many;
        }
    }

    /// <summary>The suffix of the form's key: "one", "few" or "many".</summary>
    public static string Suffix(PluralForm form) => form switch
    {
        PluralForm.One => "one",
        PluralForm.Few => "few",
        _ => "many",
    };
}
