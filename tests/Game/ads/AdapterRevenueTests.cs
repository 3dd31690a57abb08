/*
 * Drives ad callbacks through a fake SDK and checks what they leave behind: stored totals, revenue
 * records, the player's ad value and the lines on the event tape. Each test fires events, runs one
 * frame so that they take effect, then asserts. xUnit builds a new instance per test, so no rig
 * state carries over from one test to another.
 */
using CorridorClash.Contracts.Analytics;

namespace CorridorClash.Tests.Game.Ads;

public sealed class AdapterRevenueTests : IDisposable
{
    private readonly AdsRig _rig = new();

    public AdapterRevenueTests()
    {
        _rig.InitialiseSdk();
        // Drops the lines written during initialisation, since several tests check tape lines by
        // position or count.
        _rig.Tape.Clear();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TwoInterstitialRevenuesOfATenthOfACentAddUpAndSendTheRunningTotal()
    {
        // Both revenues arrive before the same frame, yet each must send its own running total,
        // 0.001 and then 0.002.
        _rig.Sdk.FireInterstitialRevenue(AdsRig.PopUnit, 0.001);
        _rig.Sdk.FireInterstitialRevenue(AdsRig.PopUnit, 0.001);
        _rig.RunFrame();

        Assert.Equal(0.001f + 0.001f, _rig.Store.GetFloat("Ad_Event_PopRevenue", 0));
        Assert.Equal(["am:am_adRevenue_pop defalut=0.001", "am:am_adRevenue_pop defalut=0.002"],
            _rig.Tape.Lines.Where(l => l.StartsWith("am:am_adRevenue_", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("banner", AdRevenueType.Banner, "Ad_Event_BannerRevenue", "ban")]
    [InlineData("interstitial", AdRevenueType.Interstitial, "Ad_Event_PopRevenue", "pop")]
    [InlineData("rewarded", AdRevenueType.Rewarded, "Ad_Event_RewardAdRevenue", "rew")]
    public void EachFormatReportsTheImpressionItsSourcesAndItsOwnTotal(string format, AdRevenueType type, string key,
        string suffix)
    {
        // Starting from a stored 0.5 shows that the total is continued, not restarted: 0.5 + 0.25
        // = 0.75, which floats hold exactly, so no tolerance is needed.
        _rig.Store.SetFloat(key, 0.5f);

        switch (format)
        {
            case "banner":
                _rig.Sdk.FireBannerRevenue(AdsRig.BannerUnit, 0.25);
                break;
            case "interstitial":
                _rig.Sdk.FireInterstitialRevenue(AdsRig.PopUnit, 0.25);
                break;
            default:
                _rig.Sdk.FireRewardedRevenue(AdsRig.RewardUnit, 0.25);
                break;
        }

        _rig.RunFrame();

        var record = Assert.Single(_rig.Analytics.AppMetrica.Revenues);
        Assert.Equal(0.25, record.Revenue);
        Assert.Equal("USD", record.Currency);
        Assert.Equal(type, record.AdType);
        Assert.Equal("NetA", record.AdNetwork);
        Assert.Equal(record.AdUnitId, record.AdUnitName);
        Assert.Equal("", record.PlacementId);
        Assert.Equal("exact", record.Precision);
        Assert.Equal(0.75f, _rig.Store.GetFloat(key, 0));
        // Tape order matters here: the source lines must come first. The names are compared
        // exactly, so the "default" and "defalut" spellings are both pinned.
        Assert.Equal(
        [
            "am:am_ads_revenue_network default=NetA",
            "am:am_ads_revenue_dspName default=DspB",
            "am:am_ads_revenue_waterfall default=Main",
            "am:am_ads_revenue_waterfall_test default=Control",
        ], _rig.Tape.Lines.Take(4));
        // The twelve lines after the first four are not compared; from the seventeenth on, these
        // four must be all that remains.
        Assert.Equal(
        [
            $"am:am_adRevenue_{suffix} defalut=0.75",
            $"flu:flu_adRevenue_{suffix} defalut=0.75",
            $"fb:fb_adRevenue_{suffix} defalut=0.75",
            $"mt:mt_adRevenue_{suffix} defalut=0.75",
        ], _rig.Tape.Lines.Skip(16));
    }

    [Fact]
    public void TheRevenueRecordNamesTheFormatAsItsPlacementName()
    {
        _rig.Sdk.FireRewardedRevenue(AdsRig.RewardUnit, 0.01);
        _rig.RunFrame();

        var record = Assert.Single(_rig.Analytics.AppMetrica.Revenues);
        Assert.Equal("Rewarded", record.PlacementName);
        Assert.Equal(AdsRig.RewardUnit, record.AdUnitId);
    }

    [Fact]
    public void ABannerClickSendsTheClickFamilyThenOneValuePoint()
    {
        _rig.Prefs.PlayerAdValue = 9f;
        // Cleared after the starting value is set, so that the first four lines belong to the
        // click.
        _rig.Tape.Clear();

        _rig.Sdk.FireBannerClicked(AdsRig.BannerUnit);
        _rig.RunFrame();

        Assert.Equal(["am:am_ads_ban_click", "fb:fb_ads_ban_click", "mt:mt_ads_ban_click", "flu:flu_ads_ban_click"],
            _rig.Tape.Lines.Take(4));
        Assert.Equal(10f, _rig.Prefs.PlayerAdValue);
        Assert.Contains("am:am_ads_value_total_10", _rig.Tape.Lines);
    }

    [Fact]
    public void AnInterstitialDisplayAddsTwoPointsOneWriteAtATimeSoNoMilestoneIsSkipped()
    {
        // From 8, two separate writes pass through 9 and 10; a single write of +2 would leave no
        // line for 9.
        _rig.Prefs.PlayerAdValue = 8f;
        _rig.Tape.Clear();

        _rig.Sdk.FireInterstitialDisplayed(AdsRig.PopUnit);
        _rig.RunFrame();

        Assert.Equal(10f, _rig.Prefs.PlayerAdValue);
        Assert.Equal(["flu:ads_value_total 9=", "flu:ads_value_total 10="],
            _rig.Tape.Lines.Where(l => l.StartsWith("flu:ads_value_total ", StringComparison.Ordinal)));
        Assert.Single(_rig.Tape.Lines, "am:am_ads_value_total_10");
        Assert.Contains("flu:ads_pop_total_real totalCount=1", _rig.Tape.Lines);
    }

    [Fact]
    public void ARewardAddsThreePoints()
    {
        // The value goes from 18 to 21 without ending on 20, yet the milestone line for 20 must
        // still be sent exactly once.
        _rig.Prefs.PlayerAdValue = 18f;

        _rig.Sdk.FireRewardedReward(AdsRig.RewardUnit);
        _rig.RunFrame();

        Assert.Equal(21f, _rig.Prefs.PlayerAdValue);
        Assert.Single(_rig.Tape.Lines, "am:am_ads_value_total_20");
    }

    [Fact]
    public void AClosedOrFailedInterstitialLoadsTheNextOne()
    {
        // Forgets the calls made during set-up, so the count of two below comes from one load per
        // event.
        _rig.Sdk.ClearCalls();

        _rig.Sdk.FireInterstitialHidden(AdsRig.PopUnit);
        _rig.Sdk.FireInterstitialDisplayFailed(AdsRig.PopUnit);
        _rig.RunFrame();

        Assert.Equal(2, _rig.Sdk.Count("loadInterstitial"));
    }
}
