/*
 * Checks the simpler reward component, which runs a click handler and, if an advert is ready,
 * shows it with a payout handler. A tap reaches it through a UiButton on the same object or
 * straight from the pointer, depending on IsButtonSelf, and must count once either way. Some tests
 * call OnClick directly, while others build a canvas and drive the pointer through real frames.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ads;
using CorridorClash.Game.Ui;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Game.Ads;

public sealed class RewardBaseTests : IDisposable
{
    private readonly AdsRig _rig = new();
    private readonly List<string> _heard = new();

    public RewardBaseTests()
    {
        _rig.InitialiseSdk();
        _rig.Sdk.ClearCalls();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The component sets just the payout handler, so a closed handler already on the adapter stays
    /// and runs after it. Unlike a payout through the manager's ShowReward, this one leaves the
    /// interstitial wait at 30.
    /// </summary>
    [Fact]
    public void ATapRunsTheClickHandlerAndWithAnAdvertReadyShowsItForThePayoutOnly()
    {
        var button = Button(isButtonSelf: false);
        _rig.Adapter.EventClosedAd = () => _heard.Add("earlier closed");
        _rig.Manager.PopAdWaitedTime = 30f;
        _rig.Sdk.RewardedReady = true;

        button.OnClick(null);
        _rig.Sdk.FireRewardedDisplayed(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedReward(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedHidden(AdsRig.RewardUnit);
        _rig.RunFrame();

        Assert.Equal(["click", "paid", "earlier closed"], _heard);
        Assert.Equal(1, _rig.Sdk.Count("showRewarded"));
        Assert.Equal(30f, _rig.Manager.PopAdWaitedTime);
    }

    [Fact]
    public void WithoutAnAdvertATapOnlyRunsTheClickHandler()
    {
        var button = Button(isButtonSelf: false);

        button.OnClick(null);

        Assert.Equal(["click"], _heard);
        Assert.Empty(_rig.Sdk.Calls);
        // No payout handler is left behind, so an advert shown later by other code cannot pay out
        // for this tap.
        Assert.Null(_rig.Adapter.EventRewarded);
    }

    [Fact]
    public void WithItsOwnButtonATapComesThroughTheButtonOnce()
    {
        var button = Button(isButtonSelf: true);
        _rig.RunFrame();

        Click(button.Owner);

        Assert.Equal(["click"], _heard);
    }

    [Fact]
    public void WithoutItsOwnButtonATapComesThroughThePointerOnce()
    {
        var button = Button(isButtonSelf: false);
        _rig.RunFrame();

        Click(button.Owner);

        Assert.Equal(["click"], _heard);
    }

    /// <summary>
    /// The look-up for the button happens during the frame, so setting the flag after AddComponent
    /// is early enough. The error names the object.
    /// </summary>
    [Fact]
    public void AskingForItsOwnButtonWithoutOneIsAnErrorLine()
    {
        using var log = new LogCapture();
        var obj = _rig.World.CreateObject("Bare");
        obj.AddComponent<RewardBase>().IsButtonSelf = true;

        _rig.RunFrame();

        Assert.Single(log.Errors, e => e.Contains("'Bare'"));
    }

    /// <summary>
    /// Builds a 200 by 100 target under a canvas. The UiButton is added before the reward
    /// component, so it is already there when the component looks for it.
    /// </summary>
    private RewardBase Button(bool isButtonSelf)
    {
        var canvas = _rig.World.CreateObject("Canvas");
        GameCanvas.AddTo(canvas);
        var obj = _rig.World.CreateObject("Reward", canvas.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200f, 100f);
        obj.AddComponent<UiImage>();
        if (isButtonSelf)
        {
            obj.AddComponent<UiButton>();
        }

        var button = new RewardBase
        {
            IsButtonSelf = isButtonSelf,
            ClickDelegate = () => _heard.Add("click"),
            RewardDelegate = () => _heard.Add("paid"),
        };
        return obj.AddComponent(button);
    }

    /// <summary>
    /// A tap is a press in one frame and a release in the next, both at the centre of the target.
    /// The target needs a UiRect, because the centre is read from it.
    /// </summary>
    private void Click(SceneObject target)
    {
        var centre = target.GetComponent<UiRect>()!.CanvasRect.Center;
        foreach (var down in new[] { true, false })
        {
            _rig.World.Input.BeginFrame();
            _rig.World.Input.SetPointer(centre, down);
            _rig.RunFrame();
        }
    }
}
