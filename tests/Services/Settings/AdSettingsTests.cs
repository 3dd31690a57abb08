using CorridorClash.Services.Settings;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Settings;

public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// 86 characters of letters, digits and underscores, the form that the shipped key is also
    /// checked against. Changing its length would make the tests that expect it to be accepted
    /// fail.
    /// </summary>
    private const string SdkKey = "abcDEF_0123456789_abcDEF_0123456789_abcDEF_0123456789_abcDEF_0123456789_abcDEF_0123456";

    private readonly LogCapture _log = new();

    /// <summary>
    /// Each row is a section, a setting and a raw piece of JSON, so text values carry their own
    /// quotes. Rows fail by length, by alphabet, by JSON type or by range: 1234567890123456 without
    /// quotes has 16 valid digits but is a number, not text. The rows ending in a line break matter
    /// because "$" in a .NET pattern also matches just before a final "\n".
    /// </summary>
    public static TheoryData<string, string, string> InvalidValues => new()
    {
        { "appLovin", "sdkKey", "\"abcDEF-0123456789-abcDEF-0123456789-abcDEF-0123456789-abcDEF-0123456789-abcDEF-012345\"" },
        { "appLovin", "sdkKey", "\"TOOSHORT_KEY\"" },
        { "appLovin", "sdkKey", "12345" },
        // A line break after a value in the right form is not part of the form.
        { "appLovin", "sdkKey", "\"" + new string('k', 86) + "\\n\"" },
        { "appLovin", "interstitialUnitId", "\"abcdef0123456789\\n\"" },
        { "topOn", "appId", "\"a123456789abcd\\n\"" },
        { "topOn", "appKey", "\"0123456789abcdef0123456789abcdef\\n\"" },
        { "appLovin", "interstitialUnitId", "\"ABCDEF0123456789\"" },
        { "appLovin", "interstitialUnitId", "\"abcdef012345678\"" },
        { "appLovin", "rewardedUnitId", "\"abcdef0123456789a\"" },
        { "appLovin", "bannerUnitId", "\"abcdefg123456789\"" },
        { "appLovin", "bannerUnitId", "1234567890123456" },
        { "topOn", "appId", "\"0123456789abcd\"" },
        { "topOn", "appId", "\"a123456789abcdg\"" },
        { "topOn", "appKey", "\"0123456789abcdef0123456789abcdeg\"" },
        { "topOn", "appKey", "\"0123456789abcdef0123456789abcde\"" },
        { "topOn", "bannerPlacementId", "\"b12345678\"" },
        { "topOn", "interstitialPlacementId", "\"b123456789abcz\"" },
        { "topOn", "rewardedPlacementId", "null" },
        { "adStandIn", "loadLatencyMs", "-5" },
        { "adStandIn", "loadLatencyMs", "60001" },
        { "adStandIn", "fillRatePercent", "101" },
        { "adStandIn", "fillRatePercent", "\"90\"" },
        { "adStandIn", "fillRatePercent", "50.5" },
        { "adStandIn", "seed", "-1" },
        { "adStandIn", "interstitialSeconds", "0" },
        { "adStandIn", "rewardedSeconds", "121" },
        { "adStandIn", "bannerRevenue", "-0.1" },
        { "adStandIn", "interstitialRevenue", "1.5" },
        { "adStandIn", "rewardedRevenue", "\"0.01\"" },
    };

    public void Dispose() => _log.Dispose();

    [Fact]
    public void TheShippedFileHoldsPlaceholdersInTheFormsTheServicesExpect()
    {
        using var folder = new TempFolder();
        // The data folder is empty, so the values come from the file beside the test program and
        // nothing overrides them.
        var settings = ServiceSettings.Load(AppContext.BaseDirectory, folder.Path);

        Assert.Empty(_log.Errors);
        Assert.Equal(AppLovinSettings.PlaceholderSdkKey, settings.AppLovin.SdkKey);
        Assert.Matches("^[A-Za-z0-9_]{86}$", settings.AppLovin.SdkKey);
        Assert.All([settings.AppLovin.InterstitialUnitId, settings.AppLovin.RewardedUnitId, settings.AppLovin.BannerUnitId],
            id => Assert.Matches("^[0-9a-f]{16}$", id));
        // Three distinct ids, so that a mix-up between the ad formats can be noticed.
        Assert.Equal(3, new[] { settings.AppLovin.InterstitialUnitId, settings.AppLovin.RewardedUnitId,
            settings.AppLovin.BannerUnitId }.Distinct().Count());
        Assert.All([settings.TopOn.AppId, settings.TopOn.BannerId, settings.TopOn.PopId, settings.TopOn.RewardId],
            id => Assert.Matches("^[A-Za-z][0-9A-Fa-f]{13}$", id));
        Assert.Matches("^[0-9A-Fa-f]{32}$", settings.TopOn.AppKey);
        Assert.Equal(TopOnSettings.PlaceholderAppKey, settings.TopOn.AppKey);
        // The shipped file leaves the seed unset, which is read as null and not as 0.
        Assert.Null(settings.AdStandIn.Seed);
        Assert.InRange(settings.AdStandIn.FillRatePercent, 1, 100);
    }

    [Fact]
    public void ValidValuesAreTakenAndHandedOnAsKeysAndOptions()
    {
        // With two dollar signs only double braces insert a value, so the single braces stay JSON.
        // Several numbers sit on the edge of what is allowed: a fill rate of 100 and 120 seconds
        // pass here, while 101 and 121 are in InvalidValues.
        var settings = ServiceSettings.Parse($$"""
            {
              "appLovin": { "sdkKey": "{{SdkKey}}", "interstitialUnitId": "0123456789abcdef",
                            "rewardedUnitId": "fedcba9876543210", "bannerUnitId": "00000000ffffffff" },
              "topOn": { "appId": "Z0123456789ABC", "appKey": "0123456789ABCDEF0123456789abcdef",
                         "bannerPlacementId": "b0123456789abc", "interstitialPlacementId": "c0123456789abc",
                         "rewardedPlacementId": "d0123456789abc" },
              "adStandIn": { "loadLatencyMs": 0, "fillRatePercent": 100, "seed": 42, "interstitialSeconds": 3,
                             "rewardedSeconds": 120, "bannerRevenue": 0, "interstitialRevenue": 0.5,
                             "rewardedRevenue": 1 }
            }
            """);

        Assert.Empty(_log.Errors);
        var keys = settings.AppLovin.ToKeys();
        // The ids differ from one another, so comparing them in a fixed order also catches two
        // that were swapped on the way into the keys.
        Assert.Equal((SdkKey, "0123456789abcdef", "fedcba9876543210", "00000000ffffffff"),
            (keys.SdkKey, keys.InterstitialUnitId, keys.RewardedUnitId, keys.BannerUnitId));
        var topOn = settings.TopOn.ToKeys();
        // The key mixes upper and lower case hex digits and must come out unchanged, without being
        // brought to one case.
        Assert.Equal(("Z0123456789ABC", "0123456789ABCDEF0123456789abcdef", "b0123456789abc", "c0123456789abc",
            "d0123456789abc"), (topOn.AppId, topOn.AppKey, topOn.BannerId, topOn.PopId, topOn.RewardId));
        var options = settings.AdStandIn.ToOptions();
        // Follows the order of the JSON above: latency, fill rate, seed, the two durations, then
        // the three revenues. A seed that is given arrives as 42 and not as null.
        Assert.Equal(new CorridorClash.Services.Ads.AdStandInOptions(0f, 100, 42, 3f, 120f, 0, 0.5, 1), options);
    }

    [Theory]
    [MemberData(nameof(InvalidValues))]
    public void AnInvalidValueKeepsTheOneBeforeWithOneErrorLineThatDoesNotQuoteIt(string section, string name, string json)
    {
        var before = Describe(new ServiceSettings());

        // The JSON piece is inserted as it stands, which gives for example { "adStandIn": {
        // "seed": -1 } }. With a single setting in the text, the one error line can only be about
        // that setting.
        var settings = ServiceSettings.Parse($$"""{ "{{section}}": { "{{name}}": {{json}} } }""");

        var error = Assert.Single(_log.Errors);
        Assert.Contains($"'{section}.{name}'", error);
        var raw = json.Trim('"');
        // Values of up to four characters, such as 101 or null, are not searched for, as they
        // could occur in an error line for other reasons. 60001 has five and is checked.
        if (raw.Length > 4)
        {
            Assert.DoesNotContain(raw, error);
        }

        // Compares the whole set, so a refused value may not disturb a neighbouring setting
        // either.
        Assert.Equal(before, Describe(settings));
    }

    [Fact]
    public void TheTextFormsHideTheKeys()
    {
        // Only the SDK key is given, so the TopOn key checked below is the default one; it has to
        // be hidden too.
        var settings = ServiceSettings.Parse($$"""{ "appLovin": { "sdkKey": "{{SdkKey}}" } }""");

        // The key is looked for at three levels, since the settings, their section and the
        // converted keys each have a text form of their own.
        Assert.DoesNotContain(SdkKey, settings.ToString());
        Assert.DoesNotContain(SdkKey, settings.AppLovin.ToString());
        Assert.DoesNotContain(SdkKey, settings.AppLovin.ToKeys().ToString());
        Assert.DoesNotContain(settings.TopOn.AppKey, settings.TopOn.ToKeys().ToString());
    }

    /// <summary>
    /// Joins the values one by one, because the settings' own text form hides the keys and would
    /// not show that one had changed. A new ad setting has to be added here, or go through
    /// ToOptions, for the invalid value test to notice a change in it.
    /// </summary>
    private static string Describe(ServiceSettings s) =>
        string.Join("|", s.AppLovin.SdkKey, s.AppLovin.InterstitialUnitId, s.AppLovin.RewardedUnitId,
            s.AppLovin.BannerUnitId, s.TopOn.AppId, s.TopOn.AppKey, s.TopOn.BannerId, s.TopOn.PopId, s.TopOn.RewardId,
            s.AdStandIn.ToOptions());
}
