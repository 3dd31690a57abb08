/*
 * Checks the start panel: what the scene shows, plays and reports when it opens, the level number,
 * the buttons, the handover from the loading cover and the coin badge. The rig opens the scene on
 * this panel while it is being built, so the tests can look at it at once. Values the panel reads
 * on opening must therefore go in through the rig's constructor, or the panel must be hidden and
 * shown again.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

public sealed class UIStartTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the level number test replaces it with a rig built on another stored
    /// level.
    /// </summary>
    private ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_scene_opens_on_the_start_panel_alone_with_its_sound_banner_and_first_open_events()
    {
        Assert.Equal([UITagType.UIStart], _rig.Stack);
        // Played is used here because the sound belongs to the opening of the scene, before the
        // test body runs.
        Assert.Equal([ScreenSounds.EnterLv], _rig.Played);
        // The panel is up before the mediation service reports back; the banner it asked for shows once there is one.
        Assert.Equal(0, _rig.Mediation.Count("showBanner"));
        _rig.Mediation.FireSdkInitialized();
        _rig.Run(1);
        Assert.Equal(1, _rig.Mediation.Count("showBanner"));
        Assert.Contains("flu_1st_open_afterLoad", _rig.Events);
        Assert.Equal("Level 1", _rig.Panel<UIStart>().LevelText!.Text);
        Assert.Equal(0, _rig.AdRequests);
        Assert.Empty(_rig.Errors);
    }

    [Theory]
    [InlineData(1, "Level 1")]
    [InlineData(7, "Level 7")]
    [InlineData(31, "Level 31")]
    public void The_level_number_is_the_level_to_be_shown_next(int showingLevel, string text)
    {
        _rig.Dispose();
        // The level has to be stored before the scene opens, since the panel takes its number when
        // it is shown.
        _rig = new ScreenRig(p => p.ShowingLevel = showingLevel);

        Assert.Equal(text, _rig.Panel<UIStart>().LevelText!.Text);
    }

    [Fact]
    public void Showing_it_again_replays_its_sound_and_rereads_the_level_but_starts_no_second_banner()
    {
        // Brings up the first banner before the panel is hidden, so the count of 1 at the end
        // means that the second showing added none.
        _rig.Mediation.FireSdkInitialized();
        _rig.Run(1);
        UIManager.HideUI(UITagType.UIStart);
        // Changed while the panel is hidden, so the new number can only come from reading it again
        // on showing.
        _rig.Prefs.ShowingLevel = 4;
        _rig.Forget();

        UIManager.ShowUI(UITagType.UIStart);

        Assert.Equal([ScreenSounds.EnterLv], _rig.PlayedSince);
        Assert.Equal("Level 4", _rig.Panel<UIStart>().LevelText!.Text);
        Assert.Equal(1, _rig.Mediation.Count("showBanner"));
        Assert.DoesNotContain("flu_1st_open_afterLoad", _rig.Events);
    }

    /// <summary>A click on each button: the panels shown afterwards (top first), the sounds and the interstitial requests.</summary>
    public static TheoryData<string, string[], string[], int> Clicks => new()
    {
        { "TapPlay", [UITagType.UIPlay], [ScreenSounds.Click], 1 },
        // The settings panel opens over the start panel and plays its own sound.
        { "SetBtn", [UITagType.UISetting, UITagType.UIStart], [ScreenSounds.Show], 0 },
        // So does the wardrobe.
        { "WardrobeBtn", [UITagType.UIWardrobe, UITagType.UIStart], [ScreenSounds.Show], 0 },
    };

    /// <summary>
    /// Starting to play replaces the start panel and asks for one interstitial. The other two
    /// buttons open their panel above it and ask for none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_on_a_button(string button, string[] stack, string[] sounds, int adRequests)
    {
        _rig.Forget();

        _rig.Tap<UIStart>(button);

        Assert.Equal(stack, _rig.Stack);
        Assert.Equal(sounds, _rig.PlayedSince);
        // Can be compared without a baseline, because opening the scene makes no interstitial
        // request.
        Assert.Equal(adRequests, _rig.AdRequests);
    }

    [Fact]
    public void The_loading_cover_hands_over_to_the_start_panel_while_it_is_being_shown()
    {
        // The start panel is already up in a new rig, so it is hidden first to let the cover bring
        // it back.
        UIManager.HideUI(UITagType.UIStart);
        _rig.Forget();

        UIManager.ShowUI(UITagType.UIStartLoading);

        Assert.Equal([UITagType.UIStart], _rig.Stack);
        // The cover is closed before its own ShowUI call has returned, so both the manager's
        // record and the panel's object are checked to be off.
        Assert.False(UIManager.IsUIActiveByTag(UITagType.UIStartLoading));
        Assert.False(_rig.Panel<UIStartLoading>().ThisPanel!.ActiveSelf);
        Assert.Equal([ScreenSounds.EnterLv], _rig.PlayedSince);
    }

    [Fact]
    public void The_coin_badge_follows_the_coin_balance()
    {
        var coins = _rig.Panel<UIStart>().ThisPanel!.Find("Root/CoinBadge/CoinText")!.GetComponent<UiLabel>()!;
        Assert.Equal("0", coins.Text);

        _rig.Prefs.PlayerCoin = 12;
        // The badge needs no call to refresh; one frame is enough for it to pick up the new
        // balance.
        _rig.Run(1);

        Assert.Equal("12", coins.Text);
    }
}
