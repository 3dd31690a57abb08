using System.Globalization;

namespace CorridorClash.Services.Platform;

/// <summary>
/// The country answers of the platform bridge, taken from a culture's region. A culture without a region (the
/// invariant culture, or one the system cannot place) answers as <see cref="FallbackRegion"/>, the United States,
/// so the answers are never empty.
/// </summary>
public sealed record CountryInfo(string TwoLetterCode, string ThreeLetterCode, string DisplayName, string CallingCode)
{
    /// <summary>The region used when the culture names none.</summary>
    public const string FallbackRegion = "US";

    /// <summary>The answers for <paramref name="culture"/>'s region.</summary>
    public static CountryInfo From(CultureInfo culture)
    {
        var region = RegionOf(culture) ?? new RegionInfo(FallbackRegion);
        var code = region.TwoLetterISORegionName.ToUpperInvariant();
        return new CountryInfo(code, region.ThreeLetterISORegionName.ToUpperInvariant(), region.DisplayName,
            CallingCodes.Of(code));
    }

    private static RegionInfo? RegionOf(CultureInfo culture)
    {
        if (culture.Name.Length == 0)
        {
            return null;
        }

        try
        {
            // "de" names a language only; its usual region ("de-DE") stands in.
            var specific = culture.IsNeutralCulture ? CultureInfo.CreateSpecificCulture(culture.Name) : culture;
            if (specific.Name.Length == 0)
            {
                return null;
            }

            var region = new RegionInfo(specific.Name);
            // Regions outside the ISO list (the world, Latin America...) come back with digit codes.
            return region.TwoLetterISORegionName.All(char.IsAsciiLetter) ? region : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
