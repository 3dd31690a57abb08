
/*
 * Checks a rewarded advert requested through the ad manager, from ShowReward through the SDK's
 * events to the caller's callbacks. Fired events wait in a queue, so the callbacks run in the next
 * frame and not inside the Fire calls. Handlers are held on the adapter until their event uses
 * them or a new request replaces them.
 */
namespace CorridorClash.Tests.Game.Ads;

public sealed class RewardedSchedulingTests : IDisposable
{
    private readonly AdsRig _rig = new();
    private readonly List<string> _heard = new();

    public RewardedSchedulingTests()
    {
        _rig.InitialiseSdk();
        _rig.Sdk.ClearCalls();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ACompletedRewardedAdvertRunsTheThreeCallbacksInOrderAndPushesTheNextInterstitialBack()
    {
        _rig.Sdk.RewardedReady = true;
        _rig.Manager.PopAdWaitedTime = 30f;

        // The arguments are shown, closed, paid, but the callbacks run as shown, paid, closed.
        // Swapping the last two would still compile.
        _rig.Manager.ShowReward(() => _heard.Add("shown"), () => _heard.Add("closed"), () => _heard.Add("paid"));
        Assert.Equal([$"showRewarded {AdsRig.RewardUnit} - -"], _rig.Sdk.Calls);
        _rig.Sdk.FireRewardedDisplayed(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedReward(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedHidden(AdsRig.RewardUnit);
        Assert.Empty(_heard);
        _rig.RunFrame();

        Assert.Equal(["shown", "paid", "closed"], _heard);
        // 30 less 25, then the frame that ran the callbacks adds its own time.
        Assert.Equal(5f + AdsRig.Frame, _rig.Manager.PopAdWaitedTime);
        // Handlers are cleared once run, so a later event cannot call them again.
        Assert.Null(_rig.Adapter.EventRewardShow);
        Assert.Null(_rig.Adapter.EventRewarded);
        Assert.Null(_rig.Adapter.EventClosedAd);
    }

    [Fact]
    public void AbsentCallbacksAreFineAndThePayoutStillShortensTheWait()
    {
        _rig.Sdk.RewardedReady = true;
        _rig.Manager.PopAdWaitedTime = 20f;

        _rig.Manager.ShowReward(null, null, null);
        _rig.Sdk.FireRewardedDisplayed(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedReward(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedHidden(AdsRig.RewardUnit);
        _rig.RunFrame();

        // 20 less 25 would be -5, so the wait stops at 0 before the frame adds its time.
        Assert.Equal(0f + AdsRig.Frame, _rig.Manager.PopAdWaitedTime);
    }

    /// <summary>
    /// A request with no advert ready still stores its handlers, and it starts no load. The second
    /// request replaces all three, so no \"old\" word is heard. No reward event is fired, so
    /// \"paid\" is missing as well.
    /// </summary>
    [Fact]
    public void WithNothingReadyNothingIsShownAndTheHandlersWaitUntilTheNextRequestReplacesThem()
    {
        _rig.Manager.ShowReward(() => _heard.Add("old shown"), () => _heard.Add("old closed"), () => _heard.Add("old paid"));
        Assert.Empty(_rig.Sdk.Calls);
        Assert.NotNull(_rig.Adapter.EventClosedAd);

        _rig.Sdk.RewardedReady = true;
        _rig.Manager.ShowReward(() => _heard.Add("shown"), () => _heard.Add("closed"), () => _heard.Add("paid"));
        _rig.Sdk.FireRewardedDisplayed(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedHidden(AdsRig.RewardUnit);
        _rig.RunFrame();

        Assert.Equal(["shown", "closed"], _heard);
    }
}
