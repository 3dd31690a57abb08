using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The home screen between levels: the number of the level the next play starts, the play button, the
/// wardrobe button and the settings button. The level behind it is already built; tapping play only opens the
/// play display. Its creation, once per run, starts the banner and reports the first open after loading.
/// </summary>
public sealed class UIStart : UIPanel
{
    /// <summary>"Level " and the number the next play starts.</summary>
    public UiLabel? LevelText { get; private set; }

    /// <summary>Opens the play display on the level already built.</summary>
    public SceneObject? TapPlay { get; private set; }

    /// <summary>Opens the settings over this panel.</summary>
    public SceneObject? SetBtn { get; private set; }

    /// <summary>Opens the wardrobe over this panel.</summary>
    public SceneObject? WardrobeBtn { get; private set; }

    public override IReadOnlyList<string> ChildNames => ["Root", "LevelText", "TapPlay", "SetBtn", "WardrobeBtn"];

    protected override UILayer Layer => UILayer.Low;

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        LevelText = Child<UiLabel>("LevelText");
        TapPlay = Button("TapPlay");
        SetBtn = Button("SetBtn");
        WardrobeBtn = Button("WardrobeBtn");
    }

    protected override void OnCreated()
    {
        ScreenAds.StartBanner();
        ScreenAds.ShowBannerBG();
        FlurryMgr.Instance.OnFirstOpenAfterLoad();
    }

    protected override void OnEntered()
    {
        StartupTimings.MarkStartPanelShown();
        ScreenSounds.Play(ScreenSounds.EnterLv);
        LevelText!.Text = ScreenTexts.Level(NextLevelNumber());
    }

    protected override void OnLanguageChanged() => LevelText!.Text = ScreenTexts.Level(NextLevelNumber());

    // The number the progress will show next, unless the level behind the panel was chosen out of its order:
    // then that level's own number, the one the play display will show too.
    private static int NextLevelNumber() =>
        PlayManager.Instance is { PlaysChosenLevel: true } play
            ? play.PlayingLv
            : ProgressLevel.Playable(PlayerPrefsManager.Instance().ShowingLevel);

    protected override void OnClick(SceneObject Go)
    {
        if (Go.Name == TapPlay!.Name)
        {
            UIManager.HideUI(UITagType.UIStart);
            UIManager.ShowUI(UITagType.UIPlay);
            ScreenAds.ShowInterstitial();
            ScreenSounds.Play(ScreenSounds.Click);
        }
        else if (Go.Name == SetBtn!.Name)
        {
            // The settings panel plays its own sound as it opens over this one.
            UIManager.ShowUI(UITagType.UISetting);
        }
        else if (Go.Name == WardrobeBtn!.Name)
        {
            // The wardrobe plays its own sound as it opens over this one.
            UIManager.ShowUI(UITagType.UIWardrobe);
        }
    }
}
