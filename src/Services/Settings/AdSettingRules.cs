/*
 * Pairs the path of an ad setting with a check on its value and a lambda that stores it.
 * ServiceSettingsReader spreads All into its own rule list when that type is initialised, finds a
 * rule by path and runs it. The lambdas write straight into the ServiceSettings being filled, so
 * nothing is kept here between files.
 */
using System.Text.RegularExpressions;

namespace CorridorClash.Services.Settings;

/// <summary>The settings of the two mediation services and their stand-ins, with the form each value must have.</summary>
internal static class AdSettingRules
{
    /// <summary>
    /// Follows the quoted path in an error line, so it must read on from there and agree with what
    /// UnitId accepts.
    /// </summary>
    private const string UnitIdExpectation = "must be 16 lower-case hexadecimal digits";
    private const string PlacementExpectation = "must be a letter followed by 13 hexadecimal digits";

    /// <summary>
    /// \z matches at the very end of the text, where $ would also let a trailing line feed through.
    /// Both shared patterns must stay above All: static fields initialise in textual order, and the
    /// rules would otherwise capture null.
    /// </summary>
    private static readonly Regex UnitId = new(@"^[0-9a-f]{16}\z");
    private static readonly Regex LetterAndHex = new(@"^[A-Za-z][0-9A-Fa-f]{13}\z");

    /// <summary>
    /// Ranges include both ends: fillRatePercent takes 0 and 100 but refuses 101 and 99.5.
    /// </summary>
    public static readonly SettingRule[] All =
    [
        SettingRule.Text("appLovin.sdkKey", new Regex(@"^[A-Za-z0-9_]{86}\z"),
            "must be 86 letters, digits and underscores", (s, v) => s.AppLovin.SdkKey = v),
        SettingRule.Text("appLovin.interstitialUnitId", UnitId, UnitIdExpectation,
            (s, v) => s.AppLovin.InterstitialUnitId = v),
        SettingRule.Text("appLovin.rewardedUnitId", UnitId, UnitIdExpectation, (s, v) => s.AppLovin.RewardedUnitId = v),
        SettingRule.Text("appLovin.bannerUnitId", UnitId, UnitIdExpectation, (s, v) => s.AppLovin.BannerUnitId = v),
        SettingRule.Text("topOn.appId", LetterAndHex, PlacementExpectation, (s, v) => s.TopOn.AppId = v),
        SettingRule.Text("topOn.appKey", new Regex(@"^[0-9A-Fa-f]{32}\z"), "must be 32 hexadecimal digits",
            (s, v) => s.TopOn.AppKey = v),
        SettingRule.Text("topOn.bannerPlacementId", LetterAndHex, PlacementExpectation, (s, v) => s.TopOn.BannerId = v),
        SettingRule.Text("topOn.interstitialPlacementId", LetterAndHex, PlacementExpectation,
            (s, v) => s.TopOn.PopId = v),
        SettingRule.Text("topOn.rewardedPlacementId", LetterAndHex, PlacementExpectation,
            (s, v) => s.TopOn.RewardId = v),
        SettingRule.Whole("adStandIn.loadLatencyMs", 0, 60_000, (s, v) => s.AdStandIn.LoadLatencyMs = v),
        SettingRule.Whole("adStandIn.fillRatePercent", 0, 100, (s, v) => s.AdStandIn.FillRatePercent = v),
        SettingRule.Whole("adStandIn.seed", 0, int.MaxValue, (s, v) => s.AdStandIn.Seed = v),
        SettingRule.Whole("adStandIn.interstitialSeconds", 1, 120, (s, v) => s.AdStandIn.InterstitialSeconds = v),
        SettingRule.Whole("adStandIn.rewardedSeconds", 1, 120, (s, v) => s.AdStandIn.RewardedSeconds = v),
        SettingRule.Decimal("adStandIn.bannerRevenue", 0, 1, (s, v) => s.AdStandIn.BannerRevenue = v),
        SettingRule.Decimal("adStandIn.interstitialRevenue", 0, 1, (s, v) => s.AdStandIn.InterstitialRevenue = v),
        SettingRule.Decimal("adStandIn.rewardedRevenue", 0, 1, (s, v) => s.AdStandIn.RewardedRevenue = v),
    ];
}
