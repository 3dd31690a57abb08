/*
 * Checks how the adapter is brought up: key and start call first, then, once the service reports
 * back, the rewarded load, the banner and a delayed interstitial load. It also covers requests
 * made too early, a repeated report and a world with no service at all. Tests build their own rig
 * because several need a clock, a remote value or a request in place before initialisation. The
 * report takes effect only when a frame runs, which InitialiseSdk does in one step.
 */
using CorridorClash.Game.Ads;
using CorridorClash.Game.Analytics;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Game.Ads;

public sealed class AdapterSetupTests
{
    [Fact]
    public void TheManagerStartsTheServiceWithTheKeyAndNothingLoadsBeforeItReportsBack()
    {
        using var rig = new AdsRig();

        // The list is compared in order, so the key must be set before the service is started.
        Assert.Equal(["setSdkKey", "initializeSdk"], rig.Sdk.Calls);
        Assert.Equal(AdsRig.SdkKey, rig.Sdk.SdkKey);
        Assert.False(rig.Adapter.SdkInited);

        // 3 s is 150 frames of 0.02 s, long enough for a delayed load to show up if one had been
        // scheduled too soon.
        rig.RunSeconds(3f);
        Assert.Equal(2, rig.Sdk.Calls.Count);
    }

    [Fact]
    public void OnceInitialisedTheRewardedAdvertLoadsTheBannerIsMadeAndAnInterstitialLoadsOneRealSecondLater()
    {
        using var rig = new AdsRig();
        rig.Sdk.ClearCalls();

        rig.Sdk.FireSdkInitialized();
        // The report was raised on a worker and is still queued, so nothing is asked of the
        // service until the next frame.
        Assert.Empty(rig.Sdk.Calls);
        rig.RunFrame();

        Assert.True(rig.Adapter.SdkInited);
        Assert.Equal(
        [
            $"loadRewarded {AdsRig.RewardUnit}",
            $"createBanner {AdsRig.BannerUnit} BottomCenter",
            $"bannerColor {AdsRig.BannerUnit} 1 1 1 1",
        ], rig.Sdk.Calls);

        // Paused: the delayed load counts real time all the same.
        rig.World.Time.TimeScale = 0f;
        // 45 frames stay short of the second and 10 more pass it, so rounding at the boundary
        // cannot decide the result. A timer on scaled time would not move at all here.
        rig.RunSeconds(0.9f);
        Assert.Equal(0, rig.Sdk.Count("loadInterstitial"));
        rig.RunSeconds(0.2f);
        Assert.Equal(1, rig.Sdk.Count("loadInterstitial"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheFirstInterstitialLoadNeedsTheSwitchAtExactlyOne(int flag)
    {
        using var rig = new AdsRig();
        // The switch is set before initialisation, and 2 is tried as well as 0 because any
        // non-zero value might otherwise pass for "on".
        rig.Remote(RemoteConfigMgr.PopEnableKey, flag);

        rig.InitialiseSdk();
        rig.RunSeconds(2f);

        Assert.Equal(0, rig.Sdk.Count("loadInterstitial"));
    }

    /// <summary>
    /// The rows sit on both edges of the dark period: black from 19:00 through midnight to 5:59,
    /// white from 6:00 to 18:59.
    /// </summary>
    [Theory]
    [InlineData(18, 59, "1 1 1 1")]
    [InlineData(19, 0, "0 0 0 1")]
    [InlineData(5, 59, "0 0 0 1")]
    [InlineData(6, 0, "1 1 1 1")]
    [InlineData(0, 0, "0 0 0 1")]
    public void TheBannerBackgroundFollowsTheHourTheServiceFinishedInitialising(int hour, int minute, string colour)
    {
        using var rig = new AdsRig(now: new DateTime(2026, 3, 7, hour, minute, 0, DateTimeKind.Local));
        rig.Analytics.Clock.Now = new DateTime(2026, 3, 7, hour, minute, 0, DateTimeKind.Local);

        rig.InitialiseSdk();
        // Seven hours would change the colour for some rows, such as 18:59 becoming 1:59. The
        // single colour call expected below shows that it is chosen once, at set-up, and not
        // followed afterwards.
        rig.Analytics.Clock.Advance(TimeSpan.FromHours(7));
        rig.RunSeconds(2f);

        Assert.Equal([$"bannerColor {AdsRig.BannerUnit} {colour}"], rig.Sdk.Calls.Where(c => c.StartsWith("bannerColor")));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABannerAskedForBeforeTheServiceIsReadyShowsOnceItIsMadeUnlessHiddenMeanwhile(bool hiddenMeanwhile, bool shown)
    {
        using var rig = new AdsRig();
        rig.Sdk.ClearCalls();

        rig.Adapter.ShowBanner();
        if (hiddenMeanwhile)
        {
            rig.Adapter.HideBanner();
        }

        // There is no banner to show yet, so the request is only remembered; a hide before set-up
        // cancels it.
        Assert.Equal(0, rig.Sdk.Count("showBanner"));
        rig.InitialiseSdk();

        var calls = rig.Sdk.Calls.ToList();
        Assert.Equal(shown ? 1 : 0, rig.Sdk.Count("showBanner"));
        if (shown)
        {
            Assert.True(calls.IndexOf($"showBanner {AdsRig.BannerUnit}") > calls.IndexOf($"createBanner {AdsRig.BannerUnit} BottomCenter"));
        }

        // Once the banner exists a request acts at once, without a frame, adding one call to
        // whichever count stood before.
        rig.Adapter.ShowBanner();
        Assert.Equal(shown ? 2 : 1, rig.Sdk.Count("showBanner"));
    }

    [Fact]
    public void ASecondReportOfInitialisationSetsNothingUpTwice()
    {
        using var rig = new AdsRig();
        rig.InitialiseSdk();

        rig.InitialiseSdk();

        // The calls were not cleared between the reports, so a count of 1 is the first set-up
        // alone.
        Assert.Equal(1, rig.Sdk.Count("createBanner"));
        Assert.Equal(1, rig.Sdk.Count("loadRewarded"));
    }

    [Fact]
    public void WhileTheServiceNeverInitialisesInterstitialRequestsKeepLoadingAndRewardedOnesDoNothing()
    {
        using var rig = new AdsRig();
        rig.Sdk.ClearCalls();
        rig.Sdk.InterstitialReady = false;

        rig.Adapter.ShowInterstitial();
        rig.Adapter.ShowInterstitial();
        rig.Adapter.ShowRewardedAd();

        // An interstitial request with nothing ready asks for a load every time, even before
        // initialisation and even when one was just asked for.
        Assert.Equal([$"loadInterstitial {AdsRig.PopUnit}", $"loadInterstitial {AdsRig.PopUnit}"], rig.Sdk.Calls);
        Assert.False(rig.Adapter.IsRewardVideoReady());
    }

    [Fact]
    public void TheCallbacksWithoutActionsDoNothing()
    {
        using var rig = new AdsRig();
        rig.InitialiseSdk();
        // Lets the load that is due one second after set-up happen first, so that it is among the
        // calls cleared next.
        rig.RunSeconds(1.1f);
        rig.Sdk.ClearCalls();
        rig.Tape.Clear();
        var points = rig.Prefs.PlayerAdValue;

        rig.Sdk.FireEmptyCallbacks(AdsRig.PopUnit);
        rig.RunFrame();

        Assert.Empty(rig.Sdk.Calls);
        Assert.Empty(rig.Tape.Lines);
        Assert.Equal(points, rig.Prefs.PlayerAdValue);
    }

    [Fact]
    public void WithoutAServiceTheCallsAreDroppedWithOneErrorLine()
    {
        // Capture starts before the adapter is touched, so an error written as early as Init is
        // counted.
        using var log = new LogCapture();
        using var world = new CorridorClash.Engine.Scene.World();

        var adapter = AppLovinAdMgr.Instance;
        adapter.Init();
        adapter.ShowInterstitial();
        adapter.ShowRewardedAd();
        adapter.ShowBanner();

        Assert.False(adapter.IsRewardVideoReady());
        // Init and the three requests together may leave exactly one such line, so the error must
        // not be repeated per call.
        Assert.Single(log.Errors, e => e.Contains("no mediation service"));
    }

    [Fact]
    public void TheKeysComeFromTheSettingsOnly()
    {
        using var rig = new AdsRig();

        // The expected values are the ones the rig registers in the world's services as
        // AppLovinKeys.
        Assert.Equal(AdsRig.SdkKey, rig.Adapter.AppKey);
        Assert.Equal(AdsRig.PopUnit, rig.Adapter.PopAdUnitId);
        Assert.Equal(AdsRig.RewardUnit, rig.Adapter.RewardAdUnitId);
        Assert.Equal(AdsRig.BannerUnit, rig.Adapter.BannerAdUnitId);
    }
}
