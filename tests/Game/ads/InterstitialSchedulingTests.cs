/*
 * Checks when an interstitial is counted, shown, loaded or held back. Tests set the level, remote
 * values and timers on an AdsRig, call the ad manager or fire an SDK event, then compare the fake
 * SDK's calls and the analytics tape. PopAdWaitedTime is the wait before the next show and
 * restarts when a display is reported, while FakePopAdWaitedTime spaces out counted opportunities
 * and restarts when a request passes. SDK events are queued, so their effects appear after a frame
 * has run.
 */
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.Ads;

public sealed class InterstitialSchedulingTests : IDisposable
{
    private readonly AdsRig _rig = new();

    /// <summary>
    /// Both records are cleared after startup and 1.1 seconds of frames, so the exact lists
    /// compared in the tests hold just what the test caused. The timers have been running by then,
    /// so a test that depends on one has to set it first.
    /// </summary>
    public InterstitialSchedulingTests()
    {
        _rig.InitialiseSdk();
        _rig.RunSeconds(1.1f);
        _rig.Sdk.ClearCalls();
        _rig.Tape.Clear();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A request passes when the level is at least the first interstitial level and the switch is
    /// anything but 0: level 4 against 5 fails, 5 against 5 passes, and switch values 2 and -1
    /// count as on.
    /// </summary>
    public static TheoryData<int, int, int, bool> Gates => new()
    {
        // shown level, first interstitial level, interstitial switch, passes
        { 4, 5, 1, false },
        { 5, 5, 1, true },
        { 12, 5, 1, true },
        { 1, 1, 1, true },
        { 12, 5, 0, false },
        { 12, 5, 2, true },
        { 12, 5, -1, true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void ARequestIsCountedAlwaysAndPassesOnlyAtTheLevelAndWithTheSwitchOn(int level, int firstLevel, int enabled,
        bool passes)
    {
        _rig.Prefs.ShowingLevel = level;
        _rig.Remote(RemoteConfigMgr.FirstPopLevelKey, firstLevel);
        _rig.Remote(RemoteConfigMgr.PopEnableKey, enabled);
        _rig.Manager.PopAdWaitedTime = 30f;
        _rig.Manager.FakePopAdWaitedTime = 30f;
        _rig.Sdk.InterstitialReady = true;
        // Seeding 7 shows that the stored count is continued, and that it reaches 8 even when a
        // gate refuses the request.
        _rig.Store.SetInt(PreferenceKeys.PopAdRequestedTimes, 7);

        _rig.Manager.ShowInterstitial();

        Assert.Equal(8, _rig.Manager.PopAdRequestedTimes);
        Assert.Equal(passes ? 1 : 0, _rig.Sdk.Count("showInterstitial"));
        Assert.Equal(passes ? 1 : 0, _rig.Tape.Lines.Count(l => l == "flu:flu_ads_pop"));
        Assert.Equal(passes ? 0f : 30f, _rig.Manager.FakePopAdWaitedTime);
        // Showing does not restart the wait. That takes a display event from the SDK, and none is
        // fired here.
        Assert.Equal(30f, _rig.Manager.PopAdWaitedTime);
    }

    [Fact]
    public void RightAfterStartARequestIsOnlyCountedAndThirtySecondsLaterItShowsAndCountsAnOpportunity()
    {
        _rig.Prefs.ShowingLevel = 8;
        _rig.Sdk.InterstitialReady = true;
        _rig.Manager.PopAdWaitedTime = 0f;
        _rig.Manager.FakePopAdWaitedTime = 0f;

        _rig.Manager.ShowInterstitial();
        Assert.Equal(1, _rig.Manager.PopAdRequestedTimes);
        Assert.Empty(_rig.Sdk.Calls);
        Assert.Empty(_rig.Tape.Lines);

        _rig.RunSeconds(30.1f);
        _rig.Manager.ShowInterstitial();

        Assert.Equal(2, _rig.Manager.PopAdRequestedTimes);
        Assert.Equal([$"showInterstitial {AdsRig.PopUnit} - -"], _rig.Sdk.Calls);
        Assert.Contains("flu:ads_pop_total totalCount=1", _rig.Tape.Lines);
        Assert.Equal(0f, _rig.Manager.FakePopAdWaitedTime);
        Assert.True(_rig.Manager.PopAdWaitedTime >= 30f);
    }

    /// <summary>
    /// With the wait complete but no advert ready, the request turns into a load. It does not use
    /// up the wait, so the second request can show at once.
    /// </summary>
    [Fact]
    public void WithNothingReadyAFullWaitLoadsAndTheNextRequestShowsWhatHasLoaded()
    {
        _rig.Prefs.ShowingLevel = 8;
        _rig.Manager.PopAdWaitedTime = 30f;

        _rig.Manager.ShowInterstitial();
        Assert.Equal([$"loadInterstitial {AdsRig.PopUnit}"], _rig.Sdk.Calls);

        _rig.Sdk.InterstitialReady = true;
        _rig.Manager.ShowInterstitial();

        Assert.Equal(1, _rig.Sdk.Count("showInterstitial"));
        Assert.Equal(1, _rig.Sdk.Count("loadInterstitial"));
    }

    /// <summary>
    /// The wait stops once it is at least 1 and the opportunity timer once it is above 1, so a sum
    /// landing exactly on 1 gives the second timer one more frame. The extra hundredth of a frame
    /// in the last bound leaves room for float rounding.
    /// </summary>
    [Fact]
    public void TheWaitStopsAtTheFirstValueAtTheSpacingAndTheOpportunityTimerAtTheFirstAboveIt()
    {
        _rig.Remote(RemoteConfigMgr.PopIntervalKey, 1);
        _rig.Manager.PopAdWaitedTime = 0f;
        _rig.Manager.FakePopAdWaitedTime = 0f;

        _rig.RunFrames(200);

        Assert.InRange(_rig.Manager.PopAdWaitedTime, 1f, 1f + AdsRig.Frame);
        Assert.True(_rig.Manager.FakePopAdWaitedTime > 1f);
        Assert.True(_rig.Manager.FakePopAdWaitedTime <= 1f + AdsRig.Frame * 1.01f);
    }

    [Fact]
    public void TheTimersRunOnScaledTimeSoAPausedGameWaitsToo()
    {
        _rig.Manager.PopAdWaitedTime = 0f;
        _rig.Manager.FakePopAdWaitedTime = 0f;
        // At scale 0 a frame adds nothing, so both timers stay at exactly 0.
        _rig.World.Time.TimeScale = 0f;

        _rig.RunSeconds(5f);

        Assert.Equal(0f, _rig.Manager.PopAdWaitedTime);
        Assert.Equal(0f, _rig.Manager.FakePopAdWaitedTime);
    }

    [Fact]
    public void ADisplayedInterstitialRestartsTheWaitEvenWhenClosedAtOnce()
    {
        _rig.Manager.PopAdWaitedTime = 30f;
        var points = _rig.Prefs.PlayerAdValue;

        _rig.Sdk.FireInterstitialDisplayed(AdsRig.PopUnit);
        _rig.Sdk.FireInterstitialHidden(AdsRig.PopUnit);
        // Both events are still queued here. The next frame runs the display handler, which sets
        // the wait to 0, and then adds its own time, which leaves one frame.
        Assert.Equal(30f, _rig.Manager.PopAdWaitedTime);
        _rig.RunFrame();

        Assert.Equal(AdsRig.Frame, _rig.Manager.PopAdWaitedTime);
        Assert.Equal(points + 2f, _rig.Prefs.PlayerAdValue);
        Assert.Equal([$"loadInterstitial {AdsRig.PopUnit}"], _rig.Sdk.Calls);
    }

    /// <summary>
    /// The result is the wait less the remote amount, floored at 0: 30 less 25 leaves 5, while 12
    /// less 25 would be -13 and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(12f, 25, 0f)]
    [InlineData(30f, 25, 5f)]
    [InlineData(30f, 0, 30f)]
    [InlineData(20f, 8, 12f)]
    public void APayoutTakesTheRemoteAmountOffTheWaitButNotBelowZero(float waited, int reduction, float left)
    {
        _rig.Remote(RemoteConfigMgr.RewardedReducedTimeKey, reduction);
        _rig.Manager.PopAdWaitedTime = waited;

        _rig.Manager.DecPopAdWaitedTime();

        Assert.Equal(left, _rig.Manager.PopAdWaitedTime);
    }

    [Fact]
    public void ADirectRequestPassesTheSameGatesButNoTimer()
    {
        _rig.Prefs.ShowingLevel = 8;
        _rig.Sdk.InterstitialReady = true;
        // A wait of 0 holds back ShowInterstitial, but the direct call ignores it and still
        // restarts the opportunity timer.
        _rig.Manager.PopAdWaitedTime = 0f;
        _rig.Manager.FakePopAdWaitedTime = 3f;

        _rig.Manager.ShowPopAdDirectly();

        Assert.Equal(1, _rig.Sdk.Count("showInterstitial"));
        Assert.Contains("flu:ads_pop_total totalCount=1", _rig.Tape.Lines);
        Assert.Equal(0f, _rig.Manager.FakePopAdWaitedTime);
        Assert.Equal(1, _rig.Manager.PopAdRequestedTimes);

        // Level 2 is below the default first level, so this call is counted but shows nothing.
        _rig.Prefs.ShowingLevel = 2;
        _rig.Manager.ShowPopAdDirectly();
        Assert.Equal(1, _rig.Sdk.Count("showInterstitial"));
        Assert.Equal(2, _rig.Manager.PopAdRequestedTimes);
    }
}
