/*
 * Checks when a run's login is counted and which events follow. Two calls can count it: the first
 * interstitial, through Ads_Pop_Total_Real, and OnLogin once an earlier login has been counted.
 * Both depend on EnableLogLoginEvent, a permission that a counted login uses up, so a run counts
 * one login however many calls follow. The two first-open event families are tested here as well.
 */
using CorridorClash.Engine.Platform;
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.Analytics;

public sealed class LoginEventsTests : IDisposable
{
    /// <summary>
    /// The login lines expected inside an interstitial's list. The plain events start with mt here,
    /// while the ones OnLogin sends start with am, so this block cannot be reused for that path.
    /// </summary>
    private static readonly string[] FirstLoginByAd =
    [
        "am:am_login_total default=001",
        "mt:mt_login_total default=001",
        "fb:fb_login_total default=001",
        "flu:flu_login_total default=001",
        "mt:mt_login",
        "am:am_login",
        "fb:fb_login",
        "flu:flu_login",
        "mt:flush",
        "am:flush",
    ];

    private readonly AnalyticsRig _rig = new();

    public LoginEventsTests()
    {
        _rig.StartServices();
        _rig.Store.SetInt(PreferenceKeys.RecordedMinutes, 3);
        // With 13 stored, only the last window, 336 hours or 14 times 24, is expected, which keeps
        // the interstitial's list to a single windowed group.
        _rig.Store.SetInt(PreferenceKeys.LoginDays24Hours, 13);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheFirstInterstitialEverCountsTheLoginAndSendsTheFirstDisplayMilestone()
    {
        _rig.Catalogue.EnableLogLoginEvent = true;

        _rig.Catalogue.Ads_Pop_Total_Real();

        // The login block sits between the display events and the milestone, so its flushes come
        // before the last eight lines. A name's prefix need not match its sink: fb and flu both
        // receive am_adCount_pop.
        Assert.Equal(
        [
            "flu:ads_pop_total_real totalCount=1",
            "flu:ads_pop_total_real totalTime_mn=3",
            "fb:fb_ads_popR_total default=001",
            "fb:fb_ads_popR",
            "fb:am_adCount_pop",
            "am:am_ads_popR_total default=001",
            "am:am_ads_popR",
            "am:am_adCount_pop",
            "mt:mt_ads_popR_total default=001",
            "mt:mt_ads_popR",
            "mt:mt_adCount_pop",
            "flu:flu_ads_popR_total default=001",
            "flu:flu_ads_popR",
            "flu:am_adCount_pop",
            .. FirstLoginByAd,
            "am:am_ads_popR_total_1",
            "fb:fb_ads_popR_total_1",
            "mt:mt_ads_popR_total_1",
            "flu:flu_ads_popR_total_1",
            "am:am_ads_popR_in336",
            "mt:mt_ads_popR_in336",
            "fb:fb_ads_popR_in336",
            "flu:flu_ads_popR_in336",
        ], _rig.Tape.Lines);
        Assert.Equal(1, _rig.Catalogue.Counters.LoginTotal);
        // Counting the login switched the permission off.
        Assert.False(_rig.Catalogue.EnableLogLoginEvent);
        Assert.Equal(1, _rig.Store.GetInt("FlurryEvent_PopAdsRealShowCount", 0));
    }

    [Fact]
    public void AfterTheFirstInterstitialEveryStartWithNetworkCountsItsLogin()
    {
        _rig.Catalogue.EnableLogLoginEvent = true;
        _rig.Catalogue.Ads_Pop_Total_Real();
        // The interstitial has already used the permission, so this call leaves the total at 1.
        _rig.Catalogue.OnLogin(1);
        _rig.Tape.Clear();

        // The next run: the login tracking allows one login again.
        _rig.Catalogue.EnableLogLoginEvent = true;
        _rig.Catalogue.OnLogin(2);
        // The repeated call must add nothing: the first one raised the total from 1 to 2 and took
        // the permission, so the list holds one family.
        _rig.Catalogue.OnLogin(2);

        Assert.Equal(
        [
            "mt:mt_login_total default=002",
            "am:am_login_total default=002",
            "fb:fb_login_total default=002",
            "flu:flu_login_total default=002",
            "am:am_login",
            "fb:fb_login",
            "mt:mt_login",
            "flu:flu_login",
            "mt:flush",
            "am:flush",
        ], _rig.Tape.Lines);
        Assert.Equal(2, _rig.Catalogue.Counters.LoginTotal);
    }

    /// <summary>
    /// Each row breaks a single condition: the permission is off, no login was counted before, or
    /// there is no network.
    /// </summary>
    [Theory]
    [InlineData(false, 1, NetworkReachability.ViaLocalAreaNetwork)]
    [InlineData(true, 0, NetworkReachability.ViaLocalAreaNetwork)]
    [InlineData(true, 1, NetworkReachability.NotReachable)]
    public void ALoginIsNotCountedWithoutPermissionAnEarlierAdOrANetwork(
        bool enabled, int loginTotal, NetworkReachability reachability)
    {
        _rig.Catalogue.EnableLogLoginEvent = enabled;
        _rig.Store.SetInt(PreferenceKeys.FlurryEventLoginTotal, loginTotal);
        _rig.Network.Reachability = reachability;

        _rig.Catalogue.OnLogin(5);

        Assert.Empty(_rig.Tape.Lines);
        Assert.Equal(loginTotal, _rig.Catalogue.Counters.LoginTotal);
        // A refused login leaves the permission as it was, so a later attempt in the same run can
        // still count.
        Assert.Equal(enabled, _rig.Catalogue.EnableLogLoginEvent);
    }

    [Theory]
    [InlineData(NetworkReachability.ViaCarrierDataNetwork)]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork)]
    public void AnyReachabilityCountsAsNetwork(NetworkReachability reachability)
    {
        _rig.Catalogue.EnableLogLoginEvent = true;
        // A total above zero meets the earlier-login condition, and counting takes it from 4 to 5.
        _rig.Store.SetInt(PreferenceKeys.FlurryEventLoginTotal, 4);
        _rig.Network.Reachability = reachability;

        _rig.Catalogue.OnLogin(9);

        Assert.Equal(5, _rig.Catalogue.Counters.LoginTotal);
        Assert.Contains("mt:mt_login_total default=005", _rig.Tape.Lines);
    }

    [Fact]
    public void AnInterstitialAfterTheRunsLoginWasCountedCountsNoSecondLogin()
    {
        _rig.Store.SetInt(PreferenceKeys.FlurryEventLoginTotal, 1);
        _rig.Catalogue.EnableLogLoginEvent = true;
        // Counts the login, 1 to 2, and uses the permission, which is why the advert's own attempt
        // below finds nothing to do.
        _rig.Catalogue.OnLogin(2);
        _rig.Tape.Clear();

        _rig.Catalogue.OnLoginForAd();

        Assert.Empty(_rig.Tape.Lines);
        Assert.Equal(2, _rig.Catalogue.Counters.LoginTotal);
    }

    [Fact]
    public void TheFirstOpenAfterLoadingIsReportedOnce()
    {
        _rig.Catalogue.OnFirstOpenAfterLoad();
        // The first call leaves a 1 in the store, and the second call sends nothing.
        _rig.Catalogue.OnFirstOpenAfterLoad();

        Assert.Equal(
        [
            "am:am_1st_open_afterLoad",
            "fb:am_1st_open_afterLoad",
            "mt:mt_1st_open_afterLoad",
            "flu:flu_1st_open_afterLoad",
            "mt:flush",
            "am:flush",
        ], _rig.Tape.Lines);
        Assert.Equal(1, _rig.Store.GetInt("FlurryEvent_FirstOpenAfterLoad", 0));
    }

    [Fact]
    public void TheFirstOpenBeforeLoadingFamilyGoesOutWithoutAFlush()
    {
        _rig.Catalogue.SendFirstOpenBeforeLoad();

        // The spelling "beforLoad" is part of the event names and has to match exactly. Unlike the
        // after-load family, fb gets its own prefix here.
        Assert.Equal(
        [
            "am:am_1st_open_beforLoad",
            "fb:fb_1st_open_beforLoad",
            "mt:mt_1st_open_beforLoad",
            "flu:flu_1st_open_beforLoad",
        ], _rig.Tape.Lines);
    }
}
