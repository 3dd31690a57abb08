/*
 * Checks the rewarded-advert button, which polls the SDK for an advert, hides its dots once one is
 * ready and passes the advert's events on to its host. The host's delegates write words into one
 * shared list, so the tests can compare both what was called and in which order. The button starts
 * inactive, and a test wakes it by activating its owner and running a frame. From there it goes
 * from waiting to ready, and back to waiting after an advert has closed.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ads;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Tests.Game.Ads;

public sealed class RewardAdBtnMgrTests : IDisposable
{
    private readonly AdsRig _rig = new();
    private readonly List<string> _heard = new();
    private readonly SceneObject _dots;
    private readonly RewardAdBtnMgr _button;

    public RewardAdBtnMgrTests()
    {
        _rig.InitialiseSdk();
        _rig.Sdk.ClearCalls();
        var obj = _rig.World.CreateObject("RewardButton");
        // The object is inactive while the component is added and wired, so the button is first
        // enabled by the test, with its dots and delegates already in place.
        obj.SetActive(false);
        _dots = _rig.World.CreateObject("Dots", obj.Transform);
        _button = obj.AddComponent<RewardAdBtnMgr>();
        _button.DotAnimation = _dots;
        _button.ShowDelegate = () => _heard.Add("shown");
        _button.RewardDelegate = () => _heard.Add("paid");
        _button.CloseDelegate = () => _heard.Add("closed");
        _button.LoadedDelegate = () => _heard.Add("loaded");
        _button.ClickDelegate = () => _heard.Add("click");
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Once an answer is positive the polling stops: three more seconds add neither a question nor
    /// a second \"loaded\".
    /// </summary>
    [Fact]
    public void AFreshlyEnabledButtonWithAnAdvertReadyIsReadyAfterTheFirstPhysicsStepAndSaysSoOnce()
    {
        _rig.Sdk.RewardedReady = true;

        _button.Owner.SetActive(true);
        _rig.RunFrame();

        Assert.True(_button.RewardAdReady);
        Assert.False(_dots.ActiveSelf);
        Assert.Equal(1, _rig.Sdk.RewardedReadyQuestions);
        _rig.RunSeconds(3f);
        Assert.Equal(["loaded"], _heard);
        Assert.Equal(1, _rig.Sdk.RewardedReadyQuestions);
    }

    [Fact]
    public void ANotReadyAnswerIsAskedAgainOnlyAfterALittleMoreThanASecondOfPhysicsTime()
    {
        _button.Owner.SetActive(true);
        _rig.RunFrame();
        Assert.Equal(1, _rig.Sdk.RewardedReadyQuestions);
        Assert.Equal(0f, _button.JudgeSpaceTime);

        // The first poll put JudgeSpaceTime back to 0. After 49 more frames the spacing has not
        // yet passed, and the second question falls within the next three.
        _rig.RunFrames(49);
        Assert.Equal(1, _rig.Sdk.RewardedReadyQuestions);
        _rig.RunFrames(3);
        Assert.Equal(2, _rig.Sdk.RewardedReadyQuestions);
        Assert.False(_button.RewardAdReady);
        Assert.True(_dots.ActiveSelf);
    }

    /// <summary>
    /// The rewarded switch must equal 1, so 2 blocks as 0 does, whereas the interstitial switch
    /// accepts any value but 0. The 2.5 seconds leave time for repeated polls, so a late success
    /// would be caught too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void WithTheRewardedSwitchNotExactlyOneTheButtonKeepsWaiting(int flag)
    {
        _rig.Remote(RemoteConfigMgr.RewardedEnableKey, flag);
        _rig.Sdk.RewardedReady = true;

        _button.Owner.SetActive(true);
        _rig.RunSeconds(2.5f);

        Assert.False(_button.RewardAdReady);
        Assert.Empty(_heard);
    }

    /// <summary>
    /// While no advert is ready, the tap is dropped before the click delegate, so the host hears
    /// nothing at all.
    /// </summary>
    [Fact]
    public void ATapWhileWaitingDoesNothing()
    {
        _button.Owner.SetActive(true);
        _rig.RunFrame();

        _button.OnClick(_button.Owner);

        Assert.Empty(_heard);
        Assert.Empty(_rig.Sdk.Calls);
    }

    /// <summary>
    /// ClickDelegate runs before TryClickDelegate is asked, so returning false stops the advert but
    /// not the click handler. The button stays ready for another tap.
    /// </summary>
    [Fact]
    public void AVetoStillLetsTheClickHandlerRunButShowsNoAdvert()
    {
        MakeReady();
        _button.TryClickDelegate = () =>
        {
            _heard.Add("try");
            return false;
        };

        _button.OnClick(_button.Owner);

        Assert.Equal(["loaded", "click", "try"], _heard);
        Assert.Equal(0, _rig.Sdk.Count("showRewarded"));
        Assert.True(_button.RewardAdReady);
    }

    [Fact]
    public void AfterAPaidOutAndClosedAdvertTheHostHeardShownPaidClosedAndTheButtonWaitsAgain()
    {
        MakeReady();
        _rig.Manager.PopAdWaitedTime = 30f;
        _button.TryClickDelegate = () => true;

        _button.OnClick(_button.Owner);
        // The tap alone does not end readiness. The button goes back to waiting when the queued
        // SDK events run in the next frame.
        Assert.True(_button.RewardAdReady);
        Assert.False(_dots.ActiveSelf);
        _rig.Sdk.FireRewardedDisplayed(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedReward(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedHidden(AdsRig.RewardUnit);
        _rig.RunFrame();

        Assert.Equal(["loaded", "click", "shown", "paid", "closed"], _heard);
        Assert.False(_button.RewardAdReady);
        Assert.True(_dots.ActiveSelf);
        // The payout takes the default 25 off the wait of 30. The range leaves room for the time
        // the frame adds on top.
        Assert.InRange(_rig.Manager.PopAdWaitedTime, 5f, 5.05f);
    }

    /// <summary>
    /// Disabling changes the dots but not RewardAdReady, so that flag alone does not tell whether
    /// the button is disabled. Enabling clears it and sets the poll timer to PollAtOnce.
    /// </summary>
    [Fact]
    public void DisablingShowsTheDotsButLeavesReadinessAndEnablingStartsWaitingAgain()
    {
        MakeReady();

        _button.SetRewardBtnDisable();
        Assert.True(_dots.ActiveSelf);
        Assert.True(_button.RewardAdReady);

        _button.SetRewardBtnEnable();
        Assert.False(_button.RewardAdReady);
        Assert.Equal(RewardAdBtnMgr.PollAtOnce, _button.JudgeSpaceTime);
    }

    /// <summary>
    /// The first poll found nothing and reset its timer, so without the switch off and on a single
    /// frame would be too short for another question.
    /// </summary>
    [Fact]
    public void SwitchingTheComponentOffAndOnPollsAtTheNextStep()
    {
        _button.Owner.SetActive(true);
        _rig.RunFrame();
        _rig.Sdk.RewardedReady = true;

        _button.Enabled = false;
        _button.Enabled = true;
        _rig.RunFrame();

        Assert.True(_button.RewardAdReady);
    }

    /// <summary>
    /// Leaves \"loaded\" in the heard list, which is why the lists expected after it begin with
    /// that word. The closing assertion makes a failed setup show up here and not in the test's own
    /// checks.
    /// </summary>
    private void MakeReady()
    {
        _rig.Sdk.RewardedReady = true;
        _button.Owner.SetActive(true);
        _rig.RunFrame();
        Assert.True(_button.RewardAdReady);
    }
}
