/*
 * Wins level 1, clears the usual result panels and shows UIFinish in their place, then taps
 * through to level 2.
 */
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

/// <summary>The one-button win panel, which nothing in the game shows: brought up by hand after a win.</summary>
public sealed class UIFinishTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void It_enters_as_the_top_strip_does_and_continues_to_the_start_panel_with_the_next_level()
    {
        _rig.StartPlaying();
        _rig.ForceWin();
        UIManager.HideAll();
        var requests = _rig.AdRequests;
        _rig.Forget();

        UIManager.ShowUI(UITagType.UIFinish);
        // The saved progress is already 2 after the win, so the panel must show the level played,
        // not the saved one.
        Assert.Equal("Level 1", _rig.Panel<UIFinish>().LevelText!.Text);
        Assert.Contains("total_win Lv=001", _rig.Events);
        Assert.Equal(requests + 1, _rig.AdRequests);
        _rig.Forget();

        _rig.Tap<UIFinish>("TapContinue");

        Assert.Equal([UITagType.UIStart], _rig.Stack);
        Assert.Equal((2, 2), (_rig.Play.RealLv, _rig.Play.PlayingLv));
        Assert.Equal("total_continue Lv=001", _rig.Events[0]);
        // Counted from before the panel was shown: one request came from showing it and one from
        // continuing, as Forget leaves this counter alone.
        Assert.Equal(requests + 2, _rig.AdRequests);
        Assert.Equal([ScreenSounds.EnterLv, ScreenSounds.Click], _rig.PanelSoundsSince);
    }
}
