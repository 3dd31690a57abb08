/*
 * Checks that a culture is turned into the numeric code of its language, with Unknown for one that
 * is not recognised. The table of samples drives the mapping test, and a second test reads that
 * same table by reflection to prove that no enum member lacks a row. A new LanguageCode therefore
 * needs a row here as well.
 */
using System.Globalization;
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.App;

public sealed class LanguageCodesTests
{
    /// <summary>
    /// Region and script do not matter: zh-CN, zh-Hans-CN and zh-TW share one code.
    /// </summary>
    [Theory]
    [InlineData("ar-SA", LanguageCode.Arabic)]
    [InlineData("zh-CN", LanguageCode.Chinese)]
    [InlineData("zh-Hans-CN", LanguageCode.Chinese)]
    [InlineData("zh-TW", LanguageCode.Chinese)]
    [InlineData("de-AT", LanguageCode.German)]
    [InlineData("en", LanguageCode.English)]
    [InlineData("en-US", LanguageCode.English)]
    [InlineData("en-GB", LanguageCode.English)]
    [InlineData("es-MX", LanguageCode.Spanish)]
    [InlineData("fr-CA", LanguageCode.French)]
    [InlineData("it-IT", LanguageCode.Italian)]
    [InlineData("ja-JP", LanguageCode.Japanese)]
    [InlineData("ko-KR", LanguageCode.Korean)]
    [InlineData("nl-NL", LanguageCode.Dutch)]
    [InlineData("pl-PL", LanguageCode.Polish)]
    [InlineData("pt-BR", LanguageCode.Portuguese)]
    [InlineData("ru-RU", LanguageCode.Russian)]
    [InlineData("th-TH", LanguageCode.Thai)]
    [InlineData("tr-TR", LanguageCode.Turkish)]
    [InlineData("id-ID", LanguageCode.Indonesian)]
    [InlineData("uk-UA", LanguageCode.Ukrainian)]
    [InlineData("vi-VN", LanguageCode.Vietnamese)]
    [InlineData("hi-IN", LanguageCode.Hindi)]
    [InlineData("", LanguageCode.Unknown)]
    [InlineData("xx-YY", LanguageCode.Unknown)]
    public void CultureGivesItsLanguagesCode(string culture, LanguageCode expected)
    {
        Assert.Equal((int)expected, LanguageCodes.Of(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void EveryNamedLanguageIsCoveredByTheTable()
    {
        // Each attribute yields a single row whose second value is the expected code. InlineData
        // does not use the method argument, so null will do.
        var covered = typeof(LanguageCodesTests).GetMethod(nameof(CultureGivesItsLanguagesCode))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => (LanguageCode)a.GetData(null!).Single()[1]).ToHashSet();

        Assert.All(Enum.GetValues<LanguageCode>(), code => Assert.Contains(code, covered));
    }
}
