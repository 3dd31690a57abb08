/*
 * Checks how ad revenue is added to a stored total per ad format, how that total is written as
 * text, and how revenue sources are reported. AddAdRevenue reads the format's float from the
 * store, adds the new amount, saves and returns the sum, and sends it to four sinks as
 * culture-independent text. An unusable amount stops before the store and the tape are touched.
 * Each case has its own rig, so totals do not carry over between tests.
 */
using System.Globalization;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Tests.Game.Analytics;

public sealed class RevenueEventsTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public RevenueEventsTests() => _rig.StartServices();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TwoInterstitialRevenuesAddUpAsAFloatAndSendTheRunningTotal()
    {
        _rig.Catalogue.AddAdRevenue(AdRevenueType.Interstitial, 0.001);
        // The second call returns the running total, not the amount just added, and the tape shows
        // the same: 0.001 first, then 0.002.
        var total = _rig.Catalogue.AddAdRevenue(AdRevenueType.Interstitial, 0.001);

        // The expected sum is done in float because the total is held as one. Exact equality works
        // here since adding a float to itself only doubles it.
        Assert.Equal(0.001f + 0.001f, total);
        Assert.Equal(0.002f, _rig.Store.GetFloat("Ad_Event_PopRevenue", 0));
        Assert.Equal(
        [
            "am:am_adRevenue_pop defalut=0.001",
            "flu:flu_adRevenue_pop defalut=0.001",
            "fb:fb_adRevenue_pop defalut=0.001",
            "mt:mt_adRevenue_pop defalut=0.001",
            "am:am_adRevenue_pop defalut=0.002",
            "flu:flu_adRevenue_pop defalut=0.002",
            "fb:fb_adRevenue_pop defalut=0.002",
            "mt:mt_adRevenue_pop defalut=0.002",
        ], _rig.Tape.Lines);
    }

    [Theory]
    [InlineData(AdRevenueType.Banner, "Ad_Event_BannerRevenue", "ban")]
    [InlineData(AdRevenueType.Interstitial, "Ad_Event_PopRevenue", "pop")]
    [InlineData(AdRevenueType.Rewarded, "Ad_Event_RewardAdRevenue", "rew")]
    public void EachFormatKeepsItsOwnTotal(AdRevenueType type, string key, string suffix)
    {
        // 0.5 and 0.25 are exact in binary, so 0.75 can be compared without a tolerance.
        _rig.Store.SetFloat(key, 0.5f);

        _rig.Catalogue.AddAdRevenue(type, 0.25);

        Assert.Equal(0.75f, _rig.Store.GetFloat(key, 0));
        Assert.Equal(4, _rig.Tape.Lines.Count(l => l.EndsWith($"_adRevenue_{suffix} defalut=0.75", StringComparison.Ordinal)));
        // Four matching lines and four lines in all together prove that no other format's event
        // was sent.
        Assert.Equal(4, _rig.Tape.Lines.Count);
    }

    /// <summary>
    /// The text carries only as many digits as the float needs, so 0.1f is "0.1" and not its longer
    /// double expansion. Very small totals switch to exponent form, as 1.5E-05 does, so a reader of
    /// the text must accept both forms.
    /// </summary>
    [Theory]
    [InlineData(0.0042f, "0.0042")]
    [InlineData(1.5e-05f, "1.5E-05")]
    [InlineData(0.1f, "0.1")]
    [InlineData(12.5f, "12.5")]
    public void TheTotalsTextIsTheShortestFormThatReadsBackAsTheSameFloat(float total, string text)
    {
        var written = FlurryMgr.RevenueText(total);

        Assert.Equal(text, written);
        Assert.Equal(total, float.Parse(written, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TheTextUsesADecimalPointInEveryLanguage()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.25 as "0,25", so formatting with the current culture would show up
            // as a comma. The culture has to be set before the call, since the text is made during
            // it.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            _rig.Catalogue.AddAdRevenue(AdRevenueType.Banner, 0.25);
        }
        finally
        {
            // Restored even when the call throws, so that later code in this context does not run
            // under German formatting.
            CultureInfo.CurrentCulture = before;
        }

        Assert.Contains("am:am_adRevenue_ban defalut=0.25", _rig.Tape.Lines);
    }

    /// <summary>
    /// 1e300 is a valid non-negative double but overflows to infinity as a float, so it is refused
    /// along with NaN, infinity and negative amounts. Once added, NaN or infinity would spoil every
    /// later sum.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-0.01)]
    [InlineData(1e300)]
    public void ARevenueThatIsNotANonNegativeNumberLeavesTheTotalAlone(double revenue)
    {
        // Starting from a non-zero total makes a reset to zero distinguishable from a total left
        // alone.
        _rig.Store.SetFloat("Ad_Event_RewardAdRevenue", 0.02f);

        var total = _rig.Catalogue.AddAdRevenue(AdRevenueType.Rewarded, revenue);

        Assert.Equal(0.02f, total);
        Assert.Equal(0.02f, _rig.Store.GetFloat("Ad_Event_RewardAdRevenue", 0));
        Assert.Empty(_rig.Tape.Lines);
        Assert.Single(_rig.Log.Errors);
    }

    [Fact]
    public void TheSourcesGoOutFourAtATimeInSinkOrder()
    {
        // The null source still produces its line, with an empty value, so each sink gets four
        // events whatever is missing. The sinks go am, mt, flu, fb here, unlike the am, flu, fb,
        // mt of the revenue totals.
        _rig.Catalogue.SendAdRevenueSources("NetA", null, "Main", "B");

        Assert.Equal(
        [
            "am:am_ads_revenue_network default=NetA",
            "am:am_ads_revenue_dspName default=",
            "am:am_ads_revenue_waterfall default=Main",
            "am:am_ads_revenue_waterfall_test default=B",
            "mt:mt_ads_revenue_network default=NetA",
            "mt:mt_ads_revenue_dspName default=",
            "mt:mt_ads_revenue_waterfall default=Main",
            "mt:mt_ads_revenue_waterfall_test default=B",
            "flu:flu_ads_revenue_network default=NetA",
            "flu:flu_ads_revenue_dspName default=",
            "flu:flu_ads_revenue_waterfall default=Main",
            "flu:flu_ads_revenue_waterfall_test default=B",
            "fb:fb_ads_revenue_network default=NetA",
            "fb:fb_ads_revenue_dspName default=",
            "fb:fb_ads_revenue_waterfall default=Main",
            "fb:fb_ads_revenue_waterfall_test default=B",
        ], _rig.Tape.Lines);
    }
}
