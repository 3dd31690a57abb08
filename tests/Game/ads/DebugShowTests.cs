/*
 * Checks the debug route for showing adverts, which ignores the remote switches. A request made
 * before the service is up stays pending in the manager, which retries it as frames run until it
 * can be shown. The constructor turns both switches off, so whatever appears came through this
 * route.
 */
using CorridorClash.Game.Ads;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Tests.Game.Ads;

public sealed class DebugShowTests : IDisposable
{
    private readonly AdsRig _rig = new();

    public DebugShowTests()
    {
        _rig.Remote(RemoteConfigMgr.PopEnableKey, 0);
        _rig.Remote(RemoteConfigMgr.BannerEnableKey, 0);
        _rig.Prefs.ShowingLevel = 1;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AnInterstitialIsLoadedUntilOneIsReadyThenShownPastEveryGate()
    {
        _rig.Manager.DebugShow(AdDebugKind.Interstitial);
        _rig.RunFrame();
        Assert.True(_rig.Manager.IsDebugShowPending(AdDebugKind.Interstitial));
        // The request waits without loading while the service is not initialised.
        Assert.Equal(0, _rig.Sdk.Count("loadInterstitial"));

        _rig.InitialiseSdk();
        Assert.Equal(1, _rig.Sdk.Count("loadInterstitial"));
        _rig.RunSeconds(1.1f);
        // 1.1 s is 55 frames but brings only one further load, so retries are spaced out and not
        // made every frame. The usual delayed load cannot be the cause, since its switch is 0.
        Assert.Equal(2, _rig.Sdk.Count("loadInterstitial"));

        _rig.Sdk.InterstitialReady = true;
        _rig.RunFrame();

        Assert.Equal(1, _rig.Sdk.Count("showInterstitial"));
        Assert.False(_rig.Manager.IsDebugShowPending(AdDebugKind.Interstitial));
    }

    [Fact]
    public void TheBannerComesWithItsBackdropWhateverTheSwitch()
    {
        _rig.InitialiseSdk();

        _rig.Manager.DebugShow(AdDebugKind.Banner);

        Assert.Equal(1, _rig.Sdk.Count("showBanner"));
        Assert.True(_rig.BannerBG.ActiveSelf);
    }

    [Fact]
    public void TheBannerAndAnInterstitialCanBeAskedForTogetherBeforeTheServiceIsUp()
    {
        _rig.Manager.DebugShow(AdDebugKind.Banner);
        _rig.Manager.DebugShow(AdDebugKind.Interstitial);
        // Ready beforehand, so the single frame inside InitialiseSdk is enough to show both
        // formats.
        _rig.Sdk.InterstitialReady = true;

        _rig.InitialiseSdk();

        Assert.Equal(1, _rig.Sdk.Count("showBanner"));
        Assert.Equal(1, _rig.Sdk.Count("showInterstitial"));
        Assert.False(_rig.Manager.IsDebugShowPending(AdDebugKind.Banner));
    }

    [Fact]
    public void ARewardedAdvertShownThisWayRunsNoButtonsHandlers()
    {
        _rig.InitialiseSdk();
        var heard = new List<string>();
        // Stands for a handler left by an ordinary request; the close of a debug advert must not
        // run it.
        _rig.Adapter.EventClosedAd = () => heard.Add("closed");
        _rig.Sdk.RewardedReady = true;

        _rig.Manager.DebugShow(AdDebugKind.Rewarded);
        _rig.Sdk.FireRewardedHidden(AdsRig.RewardUnit);
        _rig.RunFrame();

        Assert.Equal(1, _rig.Sdk.Count("showRewarded"));
        Assert.Empty(heard);
    }
}
