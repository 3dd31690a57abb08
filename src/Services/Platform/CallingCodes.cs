using System.Collections.Frozen;

namespace CorridorClash.Services.Platform;

/// <summary>
/// International calling codes of the countries the game is most played in, by two-letter region code. The
/// desktop has no telephony to ask; a country not listed answers "".
/// </summary>
public static class CallingCodes
{
    private static readonly FrozenDictionary<string, string> Codes = new Dictionary<string, string>
    {
        ["US"] = "1", ["CA"] = "1", ["MX"] = "52", ["BR"] = "55", ["AR"] = "54", ["CL"] = "56", ["CO"] = "57",
        ["PE"] = "51", ["GB"] = "44", ["IE"] = "353", ["FR"] = "33", ["DE"] = "49", ["AT"] = "43", ["CH"] = "41",
        ["IT"] = "39", ["ES"] = "34", ["PT"] = "351", ["NL"] = "31", ["BE"] = "32", ["DK"] = "45", ["SE"] = "46",
        ["NO"] = "47", ["FI"] = "358", ["PL"] = "48", ["CZ"] = "420", ["HU"] = "36", ["RO"] = "40", ["GR"] = "30",
        ["TR"] = "90", ["RU"] = "7", ["UA"] = "380", ["IL"] = "972", ["SA"] = "966", ["AE"] = "971", ["EG"] = "20",
        ["ZA"] = "27", ["NG"] = "234", ["KE"] = "254", ["IN"] = "91", ["PK"] = "92", ["BD"] = "880", ["CN"] = "86",
        ["HK"] = "852", ["TW"] = "886", ["JP"] = "81", ["KR"] = "82", ["SG"] = "65", ["MY"] = "60", ["TH"] = "66",
        ["VN"] = "84", ["PH"] = "63", ["ID"] = "62", ["AU"] = "61", ["NZ"] = "64",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The calling code of <paramref name="regionCode"/> without the "+", or "" when not listed.</summary>
    public static string Of(string regionCode) => Codes.GetValueOrDefault(regionCode.ToUpperInvariant(), "");
}
