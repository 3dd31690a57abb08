/*
 * Covers the failure panel: what a lost level reports and leaves unsaved, and how its two buttons
 * return to the start panel. Each test starts play and forces a failure, then compares events and
 * sounds since the last Forget and the growth in interstitial requests.
 */
using CorridorClash.Game.Play;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

public sealed class UIFailedTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_failure_hides_the_display_and_shows_the_failure_panel_which_reports_it()
    {
        _rig.StartPlaying();
        var requests = _rig.AdRequests;
        _rig.Forget();

        _rig.ForceFailure();

        Assert.Equal([UITagType.UIFailed], _rig.Stack);
        Assert.Equal("Level 1", _rig.Panel<UIFailed>().LevelText!.Text);
        Assert.Contains("total_fail Lv=001", _rig.Events);
        Assert.DoesNotContain("total_win Lv=001", _rig.Events);
        Assert.Equal(requests + 1, _rig.AdRequests);
        // A failure leaves the progress at level 1 and pays no coins.
        Assert.Equal((1, 1, 0), (_rig.Prefs.CurrentLevel, _rig.Prefs.ShowingLevel, _rig.Prefs.PlayerCoin));
    }

    /// <summary>
    /// A click on each button: the interstitial requests it adds, the sounds, and the events it sends, in order.
    /// Both lead to the start panel with the same level built again.
    /// </summary>
    public static TheoryData<string, int, string[], string[]> Clicks => new()
    {
        { "RetryBtn", 1, [ScreenSounds.EnterLv, ScreenSounds.Click], ["total_continue Lv=001", "flu_level_retry default=001"] },
        { "HomeBtn", 0, [ScreenSounds.EnterLv], ["flu_level_home default=001"] },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_on_a_button(string button, int adRequests, string[] sounds, string[] events)
    {
        _rig.StartPlaying();
        _rig.ForceFailure();
        // Kept so the check below can tell a rebuilt level from one merely reset: a new build has
        // a different player object.
        var oldPlayer = _rig.Play.Player;
        var requests = _rig.AdRequests;
        _rig.Forget();

        _rig.Tap<UIFailed>(button);

        Assert.Equal([UITagType.UIStart], _rig.Stack);
        Assert.Equal("Level 1", _rig.Panel<UIStart>().LevelText!.Text);
        Assert.Equal((1, 1, GameState.WaitinigToStart), (_rig.Play.RealLv, _rig.Play.PlayingLv, _rig.Play.GameState));
        Assert.NotSame(oldPlayer, _rig.Play.Player);
        // Retry asks for one more interstitial, while home asks for none and also plays no click.
        Assert.Equal(requests + adRequests, _rig.AdRequests);
        Assert.Equal(sounds, _rig.PanelSoundsSince);
        // Other events sent on the way to the start panel are filtered out, but the order of the
        // rest counts: retry sends total_continue before flu_level_retry.
        Assert.Equal(events, _rig.Events.Where(e => e.StartsWith("flu_level", StringComparison.Ordinal) || e.StartsWith("total_", StringComparison.Ordinal)));
    }
}
