/*
 * Checks the settings panel: its slide into view, the three switches for sound, music and
 * vibration, and the rate, language and close buttons. Most tests open it with OpenSettled, which
 * waits out the slide and clears the rig's records, then tap buttons and compare the panel stack,
 * the sounds and the stored values. A stored 1 means on and any other value shows as off. The
 * slide tests call UIManager directly because they need the frames that OpenSettled skips.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

public sealed class UISettingTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a test that needs other stored values disposes this rig and puts a new
    /// one here. Dispose then ends whichever is current.
    /// </summary>
    private ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private UISetting Panel => _rig.Panel<UISetting>();

    /// <summary>Stored switch values and whether each switch then shows "On": sound, music, vibration.</summary>
    public static TheoryData<int, int, int, bool, bool, bool> Stored => new()
    {
        { 1, 1, 1, true, true, true },
        { 0, 0, 0, false, false, false },
        // Only 1 is on: any other stored value shows as off.
        { 2, 1, -1, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void Opening_shows_each_switch_as_stored_and_plays_its_sound(int sound, int music, int vibrate, bool soundOn, bool musicOn, bool vibrateOn)
    {
        // The first rig is ended before the second is built, so two games do not use the static
        // UIManager at once.
        _rig.Dispose();
        // Sound starts as 1 whatever the row says, so the panel's opening sound can be heard. The
        // row's own value is stored afterwards, for the panel alone to read.
        _rig = new ScreenRig(p => (p.SoundSet, p.MusicSet, p.Vibrate) = (1, music, vibrate));
        _rig.Prefs.SoundSet = sound;
        _rig.Forget();

        _rig.Tap<UIStart>("SetBtn");

        Assert.Equal([UITagType.UISetting, UITagType.UIStart], _rig.Stack);
        Assert.Equal((soundOn, musicOn, vibrateOn), (IsOn(Panel.Sound!), IsOn(Panel.Music!), IsOn(Panel.Vibrate!)));
        // The sound was switched on when the scene opened; the stored value is only read by the panel.
        Assert.Equal([ScreenSounds.Show], _rig.PlayedSince);
    }

    [Fact]
    public void The_body_rises_from_below_overshoots_and_settles()
    {
        UIManager.ShowUI(UITagType.UISetting);
        var body = Panel.Root!.Transform;
        Assert.Equal(UISetting.SlideStart, body.LocalPosition);

        // Y grows downwards here, so the highest point of the slide is the smallest Y, and the
        // search starts from the largest float.
        var highest = float.MaxValue;
        for (var i = 0; i < 30; i++)
        {
            _rig.Run(1);
            highest = MathF.Min(highest, body.LocalPosition.Y);
        }

        // The turning point can fall between two frames, hence the tolerance; the resting position
        // below must be exact.
        Assert.Equal(UISetting.SlideOvershoot.Y, highest, 0.5f);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
    }

    [Fact]
    public void Opening_again_during_the_slide_starts_it_over_and_leaves_no_old_slide_behind()
    {
        UIManager.ShowUI(UITagType.UISetting);
        // Ten frames stop well inside the slide, which needs up to 30 to settle.
        _rig.Run(10);
        UIManager.HideUI(UITagType.UISetting);

        UIManager.ShowUI(UITagType.UISetting);
        var body = Panel.Root!.Transform;
        Assert.Equal(UISetting.SlideStart, body.LocalPosition);
        _rig.Wait(0.6f);

        // A slide left over from the first showing could still move the body, so the exact resting
        // place is checked after the wait.
        Assert.Equal(Vector3.Zero, body.LocalPosition);
    }

    /// <summary>
    /// A click on each button of the open panel: the panels shown afterwards (top first), the sounds, and the
    /// stored sound, music, vibration and rated values (all 1, 1, 1, 0 before).
    /// </summary>
    public static TheoryData<string, string[], string[], int[]> Clicks => new()
    {
        { "Close", [UITagType.UIStart], [ScreenSounds.Click], [1, 1, 1, 0] },
        { "Music", [UITagType.UISetting, UITagType.UIStart], [ScreenSounds.Click], [1, 0, 1, 0] },
        // Sound effects go off before the click would sound.
        { "Sound", [UITagType.UISetting, UITagType.UIStart], [], [0, 1, 1, 0] },
        { "Vibrate", [UITagType.UISetting, UITagType.UIStart], [ScreenSounds.Click], [1, 1, 0, 0] },
        { "RateUs", [UITagType.UIStart], [ScreenSounds.Click], [1, 1, 1, 1] },
        // The language button opens the language list in the settings' place.
        { "Language", [UITagType.UILanguage, UITagType.UIStart], [ScreenSounds.Show, ScreenSounds.Click], [1, 1, 1, 0] },
    };

    /// <summary>
    /// The stored values are in the order sound, music, vibration, rated. The Music row ends at 1,
    /// 0, 1, 0: its own switch goes off and the others keep their values. Only RateUs changes the
    /// last value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_on_a_button(string button, string[] stack, string[] sounds, int[] stored)
    {
        OpenSettled();

        _rig.Tap<UISetting>(button);

        Assert.Equal(stack, _rig.Stack);
        Assert.Equal(sounds, _rig.PlayedSince);
        var prefs = _rig.Prefs;
        Assert.Equal(stored, new[] { prefs.SoundSet, prefs.MusicSet, prefs.Vibrate, prefs.Rated });
        Assert.Equal(button == "RateUs" ? 1 : 0, _rig.Bridge.Calls.Count(c => c.Method == "JumpToMarketByPackageName"));
    }

    [Fact]
    public void The_rate_button_opens_the_games_own_page_in_the_store()
    {
        OpenSettled();

        _rig.Tap<UISetting>("RateUs");

        // Looks at the bridge calls without filtering, so a second call of another kind would fail
        // the test too.
        var call = Assert.Single(_rig.Bridge.Calls);
        Assert.Equal("JumpToMarketByPackageName", call.Method);
        Assert.Equal([ScreenRig.AppId, true], call.Arguments);
    }

    [Theory]
    [InlineData("Music")]
    [InlineData("Sound")]
    [InlineData("Vibrate")]
    public void A_switch_flips_its_look_and_two_clicks_bring_back_the_stored_value(string button)
    {
        OpenSettled();
        // Looked up once and kept, so both clicks are judged on the same object.
        var switchObject = Panel.UIObjects[button];
        Assert.True(IsOn(switchObject));

        _rig.Tap<UISetting>(button);
        Assert.False(IsOn(switchObject));
        _rig.Tap<UISetting>(button);

        Assert.True(IsOn(switchObject));
        Assert.Equal(new[] { 1, 1, 1 }, new[] { _rig.Prefs.SoundSet, _rig.Prefs.MusicSet, _rig.Prefs.Vibrate });
        // Sound effects were off for the first click's sound only.
        Assert.Equal(button == "Sound" ? 1 : 2, _rig.PlayedSince.Count(c => c == ScreenSounds.Click));
    }

    [Fact]
    public void A_stored_value_that_is_neither_on_nor_off_is_switched_on_by_the_first_click()
    {
        // 5 is neither state. The panel shows it as off, and the click writes 1, so the new value
        // depends on whether the old one was exactly 1.
        _rig.Prefs.Vibrate = 5;
        OpenSettled();
        Assert.False(IsOn(Panel.Vibrate!));

        _rig.Tap<UISetting>("Vibrate");

        Assert.Equal(1, _rig.Prefs.Vibrate);
        Assert.True(IsOn(Panel.Vibrate!));
    }

    [Fact]
    public void The_switches_apply_at_once_to_the_sound_channels()
    {
        OpenSettled();
        var music = MusicManager.Instance();

        _rig.Tap<UISetting>("Music");
        _rig.Tap<UISetting>("Sound");

        // Reads the channels themselves and not the stored values, so a switch that only saved its
        // setting would fail here.
        Assert.False(music.MusicClip_BGM.Enabled);
        Assert.False(music.ShotClip_Normal.Enabled);
        _rig.Tap<UISetting>("Sound");
        Assert.True(music.ShotClip_Normal.Enabled);
    }

    /// <summary>
    /// Taps need the buttons where the settled body puts them, so the slide is waited out. Forget
    /// then drops the panel's opening sound from the records.
    /// </summary>
    private void OpenSettled()
    {
        _rig.Tap<UIStart>("SetBtn");
        _rig.Wait(0.6f);
        _rig.Forget();
    }

    private static bool IsOn(SceneObject switchObject)
    {
        var on = switchObject.Find("On")!.ActiveSelf;
        // Exactly one of the two looks may be active, so a switch showing both or neither fails
        // wherever it is read.
        Assert.NotEqual(on, switchObject.Find("Off")!.ActiveSelf);
        return on;
    }
}
