/*
 * Checks the TopOn ad manager against a fake service that records its calls. The constructor
 * registers the service, the keys and a fixed screen and then calls Init, so a test begins with
 * the three first loads already recorded and clears them where they would get in the way. Events
 * fired by the fake are put on AdCallbackQueue, and the tests run that queue themselves before
 * looking at handlers, counters or reloads.
 */
using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Platform;
using CorridorClash.Game.Ads;

namespace CorridorClash.Tests.Game.Ads;

public sealed class TopOnManagerTests : IDisposable
{
    private const string AppId = "f123456789abcd";
    private const string AppKey = "0123456789abcdef0123456789abcdef";
    private const string Banner = "b100000000000a";
    private const string Pop = "b100000000000b";
    private const string Reward = "b100000000000c";

    private readonly AdsRig _rig = new(withManager: false);
    private readonly FakeTopOn _sdk = new();
    private readonly List<string> _heard = new();

    /// <summary>
    /// The services must be registered before Init, which passes the keys to the service and sizes
    /// the banner from the screen.
    /// </summary>
    public TopOnManagerTests()
    {
        _rig.World.Services.Set<ITopOnService>(_sdk);
        _rig.World.Services.Set(new TopOnKeys(AppId, AppKey, Banner, Pop, Reward));
        _rig.World.Services.Set<IScreen>(new FixedScreen(720, 1280));
        Manager.Init();
    }

    private static TopOnManager Manager => TopOnManager.Instance;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void InitStartsTheServiceThenLoadsABannerAnInterstitialAndARewardedVideo()
    {
        Assert.Equal([$"init {AppId} {AppKey}", $"loadBanner {Banner}", $"loadInterstitial {Pop}", $"loadRewarded {Reward}"],
            _sdk.Calls);
        Assert.Equal(new TopOnBannerOptions(720, 184, 720, AdaptivePortrait: true), _sdk.BannerOptions);

        // A second Init adds no calls: the count stays at one init and three loads.
        Manager.Init();
        Assert.Equal(4, _sdk.Calls.Count);
    }

    /// <summary>
    /// The first show places the banner, and a show after a hide uses reShow. Removing it forgets
    /// the placement, so the last show places it again from scratch.
    /// </summary>
    [Fact]
    public void TheBannerIsPlacedAtTheBottomTheFirstTimeAndReshownAfterwardsUntilRemoved()
    {
        _sdk.ClearCalls();

        Manager.showBannerAd();
        Manager.hideBannerAd();
        Manager.showBannerAd();
        Manager.removeBannerAd();
        Manager.showBannerAd();

        Assert.Equal(
        [
            $"showBanner {Banner} BottomCenter", $"hideBanner {Banner}", $"reShowBanner {Banner}", $"removeBanner {Banner}",
            $"showBanner {Banner} BottomCenter",
        ], _sdk.Calls);
        Assert.True(Manager.ShowedBannerAd);
    }

    /// <summary>
    /// When not ready, both calls do nothing. The other ad manager turns such an interstitial
    /// request into a load, but this one does not. When ready, one interstitial and one video make
    /// the two calls.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void InterstitialsAndVideosAreShownOnlyWhenReadyAndNeverLoadedOnDemand(bool ready, int shows)
    {
        _sdk.ClearCalls();
        _sdk.InterstitialReady = ready;
        _sdk.RewardedReady = ready;

        Manager.showInterstitialAd();
        Manager.showVideo();

        Assert.Equal(ready, Manager.IsInterstialLoaded);
        Assert.Equal(shows * 2, _sdk.Calls.Count);
        Assert.DoesNotContain(_sdk.Calls, c => c.StartsWith("load", StringComparison.Ordinal));
    }

    /// <summary>
    /// The reward arrives after the close, so the paid handler is not run, although the finish
    /// counter still goes up to 1. The test's own thread counts as main because it is the one that
    /// drains the queue.
    /// </summary>
    [Fact]
    public void TheRewardedMomentsRunTheirHandlersOnceOnTheMainThreadAndALateRewardIsNotPaid()
    {
        var main = Environment.CurrentManagedThreadId;
        Manager.EventRewardShow = () => _heard.Add("shown on " + Where(main));
        Manager.EventRewarded = () => _heard.Add("paid on " + Where(main));
        Manager.EventClosedAd = () => _heard.Add("closed on " + Where(main));

        _sdk.FireStarted(Reward);
        _sdk.FireClosed(Reward);
        _sdk.FireRewarded(Reward);
        Assert.Empty(_heard);
        // This rig has no ad manager: drain the queue as its frame would.
        AdCallbackQueue.Instance.RunPending();

        Assert.Equal(["shown on main", "closed on main"], _heard);
        Assert.Equal(1, _rig.Store.GetInt("FlurryEvent_RewAdsShowCount", 0));
        Assert.Equal(1, _rig.Store.GetInt("FlurryEvent_RewAdsFinishCount", 0));
        Assert.Equal(0f, _rig.Prefs.PlayerAdValue);
    }

    private static string Where(int main) => Environment.CurrentManagedThreadId == main ? "main" : "worker";

    /// <summary>
    /// Here a shown interstitial raises the display count but adds no value points, whereas a
    /// display through the other ad manager adds 2.
    /// </summary>
    [Fact]
    public void AShownInterstitialIsCountedWithoutValuePointsOrRevenue()
    {
        _rig.Tape.Clear();

        _sdk.FireInterstitialShown(Pop);
        AdCallbackQueue.Instance.RunPending();

        Assert.Contains("flu:ads_pop_total_real totalCount=1", _rig.Tape.Lines);
        Assert.Equal(0f, _rig.Prefs.PlayerAdValue);
        Assert.DoesNotContain(_rig.Tape.Lines, l => l.Contains("adRevenue"));
    }

    /// <summary>
    /// Reloading hangs on the close for an interstitial and on the play failure for a video. Both
    /// loads are made when the queue runs, in the order the events were fired.
    /// </summary>
    [Fact]
    public void AClosedInterstitialAndAVideoThatFailedToPlayAreLoadedAgain()
    {
        _sdk.ClearCalls();

        _sdk.FireInterstitialClosed(Pop);
        _sdk.FirePlayFailed(Reward);
        AdCallbackQueue.Instance.RunPending();

        Assert.Equal([$"loadInterstitial {Pop}", $"loadRewarded {Reward}"], _sdk.Calls);
    }

    [Fact]
    public void ClicksAndLoadFailuresDoNothing()
    {
        _sdk.ClearCalls();
        _rig.Tape.Clear();

        _sdk.FireQuietOnes(Pop);

        // RunPending returns how many callbacks it ran, so 0 shows that these events were not even
        // queued.
        Assert.Equal(0, AdCallbackQueue.Instance.RunPending());
        Assert.Empty(_sdk.Calls);
        Assert.Empty(_rig.Tape.Lines);
    }
}
