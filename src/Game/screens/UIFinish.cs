using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// A one-button win panel with the same entry actions as the top strip; its continue button goes on to the
/// start panel with the next level. Nothing in the game shows it.
/// </summary>
public sealed class UIFinish : UIPanel
{
    /// <summary>"Level " and the number of the level won.</summary>
    public UiLabel? LevelText { get; private set; }

    /// <summary>Goes on to the start panel with the next level.</summary>
    public SceneObject? TapContinue { get; private set; }

    public override IReadOnlyList<string> ChildNames => ["Root", "LevelText", "TapContinue"];

    protected override UILayer Layer => UILayer.Low;

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        LevelText = Child<UiLabel>("LevelText");
        TapContinue = Button("TapContinue");
    }

    protected override void OnEntered() => ResultScreen.EnterWon(nameof(UIFinish), LevelText!);

    protected override void OnClick(SceneObject Go)
    {
        if (Go.Name != TapContinue!.Name || ScreenPlay.Find(nameof(UIFinish)) is not { } play)
        {
            return;
        }

        FlurryMgr.Instance.TapContinue(play.PlayingLv);
        play.PlayLv();
        UIManager.HideUI(UITagType.UIFinish);
        UIManager.ShowUI(UITagType.UIStart);
        ScreenAds.ShowInterstitial();
        ScreenSounds.Play(ScreenSounds.Click);
    }
}
