using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;
using CorridorClash.Game.App;
using CorridorClash.Game.Ui;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The settings pop-up over the start panel: music, sound and vibration switches that write their preference
/// at once and apply it, a rate button that opens the store page, a language button that opens the language list in its place,
/// and a close button. Each
/// switch object has the children "On" and "Off", one of them shown.
/// </summary>
public sealed class UISetting : UIPanel
{
    /// <summary>Seconds the body takes to rise to its overshoot.</summary>
    public const float RiseSeconds = 0.35f;

    /// <summary>Seconds the body takes to settle after the overshoot.</summary>
    public const float SettleSeconds = 0.15f;

    /// <summary>Where the body starts, below its place (interface y grows downwards).</summary>
    public static readonly Vector3 SlideStart = new(0f, 800f, 0f);

    /// <summary>The overshoot above its place before it settles.</summary>
    public static readonly Vector3 SlideOvershoot = new(0f, -100f, 0f);

    private Action? _settle;

    /// <summary>Closes the panel.</summary>
    public SceneObject? Close { get; private set; }

    /// <summary>The music switch.</summary>
    public SceneObject? Music { get; private set; }

    /// <summary>The sound-effect switch.</summary>
    public SceneObject? Sound { get; private set; }

    /// <summary>The vibration switch.</summary>
    public SceneObject? Vibrate { get; private set; }

    /// <summary>Opens the game's store page, marks the game as rated and closes the panel.</summary>
    public SceneObject? RateUs { get; private set; }

    /// <summary>Closes the panel and opens the language list.</summary>
    public SceneObject? Language { get; private set; }

    public override IReadOnlyList<string> ChildNames => ["Root", "Close", "Music", "Sound", "Vibrate", "RateUs", "Language"];

    protected override UILayer Layer => UILayer.Low;

    /// <summary>Shows the child "On" of <paramref name="switchObject"/> when <paramref name="on"/>, else its child "Off".</summary>
    public static void UpdateState(SceneObject switchObject, bool on)
    {
        switchObject.Transform.Find("On")?.Owner.SetActive(on);
        switchObject.Transform.Find("Off")?.Owner.SetActive(!on);
    }

    protected override void BindUIObjects()
    {
        Root = Child("Root");
        Close = Button("Close");
        Music = Button("Music");
        Sound = Button("Sound");
        Vibrate = Button("Vibrate");
        RateUs = Button("RateUs");
        Language = Button("Language");
    }

    protected override void OnEntered()
    {
        ScreenSounds.Play(ScreenSounds.Show);
        PopUp();
        var prefs = PlayerPrefsManager.Instance();
        UpdateState(Sound!, prefs.SoundSet == 1);
        UpdateState(Music!, prefs.MusicSet == 1);
        UpdateState(Vibrate!, prefs.Vibrate == 1);
    }

    protected override void OnClick(SceneObject Go)
    {
        var prefs = PlayerPrefsManager.Instance();
        var name = Go.Name;
        if (name == Close!.Name)
        {
            UIManager.HideUI(UITagType.UISetting);
        }
        else if (name == Music!.Name)
        {
            var on = prefs.ToggleMusicSet() == 1;
            UpdateState(Music, on);
            MusicManager.Instance().MusicStateOfBGM(on, true);
        }
        else if (name == Sound!.Name)
        {
            var on = prefs.ToggleSoundSet() == 1;
            UpdateState(Sound, on);
            MusicManager.Instance().SoundState(on);
        }
        else if (name == Vibrate!.Name)
        {
            // Vibration requests read the preference themselves.
            UpdateState(Vibrate, prefs.ToggleVibrate() == 1);
        }
        else if (name == RateUs!.Name)
        {
            AndroidBase.JumpToMarketByPackageName(ScreenStore.PackageName, true);
            // Rated whatever the store page does: no answer comes back from the platform.
            prefs.Rated = 1;
            UIManager.HideUI(UITagType.UISetting);
        }
        else if (name == Language!.Name)
        {
            UIManager.HideUI(UITagType.UISetting);
            UIManager.ShowUI(UITagType.UILanguage);
        }
        else
        {
            return;
        }

        ScreenSounds.Play(ScreenSounds.Click);
    }

    /// <summary>Rises from below, overshoots and settles; a slide still running is dropped where it is.</summary>
    private void PopUp()
    {
        var body = Root!.Transform;
        body.KillTweens();
        body.LocalPosition = SlideStart;
        _settle ??= () => body.LocalMoveTo(Vector3.Zero, SettleSeconds);
        body.LocalMoveTo(SlideOvershoot, RiseSeconds).OnComplete(_settle);
    }
}
