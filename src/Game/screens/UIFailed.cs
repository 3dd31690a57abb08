using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The failure panel: the level number with retry and home buttons. Both lead back to the start panel with the
/// same level built again, since a failure does not move the progress on.
/// </summary>
public sealed class UIFailed : UIPanel
{
    /// <summary>Back to the start panel.</summary>
    public SceneObject? HomeBtn { get; private set; }

    /// <summary>Back to the start panel too, reporting a retry.</summary>
    public SceneObject? RetryBtn { get; private set; }

    /// <summary>"Level " and the number of the level lost.</summary>
    public UiLabel? LevelText { get; private set; }

    public override IReadOnlyList<string> ChildNames => ["Root", "HomeBtn", "RetryBtn", "LevelText"];

    protected override UILayer Layer => UILayer.Low;

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        HomeBtn = Button("HomeBtn");
        RetryBtn = Button("RetryBtn");
        LevelText = Child<UiLabel>("LevelText");
    }

    protected override void OnEntered()
    {
        if (ScreenPlay.Find(nameof(UIFailed)) is not { } play)
        {
            return;
        }

        LevelText!.Text = ScreenTexts.Level(play.PlayingLv);
        FlurryMgr.Instance.FinishGame(play.PlayingLv, false);
        ScreenAds.ShowInterstitial();
    }

    protected override void OnClick(SceneObject Go)
    {
        if (Go.Name == RetryBtn!.Name)
        {
            Retry();
        }
        else if (Go.Name == HomeBtn!.Name)
        {
            ResultScreen.Home(nameof(UIFailed));
        }
    }

    // Back to the start panel, not straight into play.
    private static void Retry()
    {
        if (ScreenPlay.Find(nameof(UIFailed)) is not { } play)
        {
            return;
        }

        FlurryMgr.Instance.TapContinue(play.PlayingLv);
        FlurryMgr.Instance.RetryGame(play.PlayingLv);
        play.RetryLv();
        UIManager.HideUI(UITagType.UIFailed);
        UIManager.ShowUI(UITagType.UIStart);
        ScreenAds.ShowInterstitial();
        ScreenSounds.Play(ScreenSounds.Click);
    }
}
