using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Time;

namespace CorridorClash.Game.Ads;

/// <summary>
/// The full rewarded-advert button. States: waiting (dots shown, asking about once a second whether an advert
/// may be shown) → ready (dots hidden, <see cref="LoadedDelegate"/> called once) → tap → advert running (still
/// ready) → advert closed (back to waiting, <see cref="CloseDelegate"/>). A tap while waiting does nothing.
/// Enabling the component again restarts the polling at once. The advert runs through
/// <see cref="AdsShowManager.ShowReward"/>, so a payout also pushes the next interstitial back.
/// </summary>
public sealed class RewardAdBtnMgr : RewardBase
{
    /// <summary>What <see cref="JudgeSpaceTime"/> is set to so that the next physics step polls.</summary>
    public const float PollAtOnce = 1.5f;

    /// <summary>Seconds of physics time between two polls.</summary>
    public const float PollSpacing = 1f;

    /// <summary>The row of loading dots, shown while waiting; set in the scene.</summary>
    public SceneObject? DotAnimation { get; set; }

    /// <summary>Physics time gathered towards the next readiness poll.</summary>
    public float JudgeSpaceTime { get; private set; }

    /// <summary>Called when the advert is shown.</summary>
    public Action? ShowDelegate { get; set; }

    /// <summary>Called when the button becomes ready.</summary>
    public Action? LoadedDelegate { get; set; }

    /// <summary>Called when the advert has closed and the button is waiting again.</summary>
    public Action? CloseDelegate { get; set; }

    /// <summary>A veto on a tap: returning false cancels it after <see cref="RewardBase.ClickDelegate"/> has run.</summary>
    public Func<bool>? TryClickDelegate { get; set; }

    /// <summary>Back to waiting: not ready, dots shown, and the next physics step polls.</summary>
    public void ResetBtn()
    {
        RewardAdReady = false;
        DotAnimation?.SetActive(true);
        JudgeSpaceTime = PollAtOnce;
    }

    /// <summary>The advert closed: back to waiting, then <see cref="CloseDelegate"/>.</summary>
    public void CloseAct()
    {
        ResetBtn();
        CloseDelegate?.Invoke();
    }

    /// <summary>Starts waiting again.</summary>
    public override void SetRewardBtnEnable() => ResetBtn();

    /// <summary>Shows the dots; whether the button counts as ready is left as it is.</summary>
    public override void SetRewardBtnDisable() => DotAnimation?.SetActive(true);

    /// <summary>
    /// The tap, while ready: <see cref="RewardBase.ClickDelegate"/>, the veto, then the advert with the shown,
    /// closed and payout callbacks. The button stays ready while the advert runs.
    /// </summary>
    public override void OnClick(SceneObject? tapped)
    {
        if (!RewardAdReady)
        {
            return;
        }

        ClickDelegate?.Invoke();
        if (TryClickDelegate is { } tryClick && !tryClick())
        {
            return;
        }

        if (AdsShowManager.Instance is not { } ads)
        {
            Log.Error("RewardAdBtnMgr: no AdsShowManager to run the rewarded advert");
            return;
        }

        ads.ShowReward(ShowDelegate, CloseAct, RewardDelegate);
    }

    protected override void OnEnable() => JudgeSpaceTime = PollAtOnce;

    protected override void FixedUpdate()
    {
        if (RewardAdReady)
        {
            return;
        }

        JudgeSpaceTime += FrameTime.FixedDeltaTime;
        if (JudgeSpaceTime <= PollSpacing)
        {
            return;
        }

        if (IsRewardAdReady())
        {
            DotAnimation?.SetActive(false);
            RewardAdReady = true;
            LoadedDelegate?.Invoke();
        }

        JudgeSpaceTime = 0f;
    }
}
