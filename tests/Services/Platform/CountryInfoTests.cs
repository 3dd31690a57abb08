using System.Globalization;
using CorridorClash.Services.Platform;

namespace CorridorClash.Tests.Services.Platform;

public sealed class CountryInfoTests
{
    [Theory]
    [InlineData("en-US", "US", "USA", "1")]
    [InlineData("de-DE", "DE", "DEU", "49")]
    [InlineData("pt-BR", "BR", "BRA", "55")]
    [InlineData("ja-JP", "JP", "JPN", "81")]
    [InlineData("en-IN", "IN", "IND", "91")]
    [InlineData("fr", "FR", "FRA", "33")]
    [InlineData("is-IS", "IS", "ISL", "")]
    [InlineData("", "US", "USA", "1")]
    [InlineData("es-419", "US", "USA", "1")]
    public void TheCountryComesFromTheCulturesRegionOrTheFallback(string culture, string two, string three, string calling)
    {
        var country = CountryInfo.From(culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture));

        Assert.Equal((two, three, calling), (country.TwoLetterCode, country.ThreeLetterCode, country.CallingCode));
        Assert.False(string.IsNullOrWhiteSpace(country.DisplayName));
    }

    [Fact]
    public void TheDisplayNameIsInTheCulturesOwnLanguageAsOnThePhone()
    {
        Assert.Equal("Deutschland", CountryInfo.From(new CultureInfo("de-DE")).DisplayName);
        Assert.Equal("United States", CountryInfo.From(CultureInfo.InvariantCulture).DisplayName);
    }
}
