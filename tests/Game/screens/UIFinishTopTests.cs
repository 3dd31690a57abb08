/*
 * Plays levels to a win through a ScreenRig and checks what follows: the reported events, the
 * interstitial requests, the panel order, and what the home and next buttons do. xUnit builds a
 * new instance of the class for each test case, so each case gets its own rig, and Dispose ends
 * it. Forget is called just before the step under test so that events and sounds from the setup do
 * not count. Ad requests are compared with a number read earlier in the same test.
 */
using CorridorClash.Game.Play;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

public sealed class UIFinishTopTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Its_focus_reports_the_win_once_and_asks_for_one_interstitial()
    {
        _rig.StartPlaying();
        var requests = _rig.AdRequests;
        _rig.Forget();

        _rig.ForceWin();

        Assert.Single(_rig.Events, e => e == "total_win Lv=001");
        Assert.Single(_rig.Events, e => e.StartsWith("finish_total totalCount=", StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Events, e => e.StartsWith("total_fail", StringComparison.Ordinal));
        // Starting the level may already have asked for ads, so the win is measured against the
        // count taken before it.
        Assert.Equal(requests + 1, _rig.AdRequests);
    }

    /// <summary>Frame time since the last prompt, whether the game was rated, and whether the prompt opens at the win.</summary>
    public static TheoryData<float, int, bool> RatingChances => new()
    {
        { 95f, 0, true },
        { 60f, 0, false },
        { 95f, 1, false },
    };

    /// <summary>
    /// The first row opens the prompt with 95 s passed and the game unrated. The other two change
    /// one value each, 60 s or rated 1, and either change alone keeps the prompt away.
    /// </summary>
    [Theory]
    [MemberData(nameof(RatingChances))]
    public void A_win_gives_the_rating_prompt_its_chance_above_the_card_shown_after_it(float passed, int rated, bool opens)
    {
        _rig.Prefs.Rated = rated;
        _rig.StartPlaying();
        // Set after the level has started, so time spent starting it cannot shift the value.
        RateMgr.Instance!.PassedTime = passed;
        _rig.Forget();

        // Winning level 1 moves the progress to level 2, which is past the first level.
        _rig.ForceWin();

        // The stack is listed top first, so the prompt has to stay on top of the result panels.
        string[] expected = opens
            ? [UITagType.UIRate, UITagType.UICompleted, UITagType.UIFinishTop]
            : [UITagType.UICompleted, UITagType.UIFinishTop];
        Assert.Equal(expected, _rig.Stack);
        Assert.Equal(opens, _rig.PanelSoundsSince.Contains(ScreenSounds.Show));
    }

    [Fact]
    public void Home_builds_the_next_level_shows_the_start_panel_and_then_reports_with_the_new_number()
    {
        _rig.StartPlaying();
        _rig.ForceWin();
        // Read after the win, so the win's own request is part of the baseline and home must add
        // nothing to it.
        var requests = _rig.AdRequests;
        _rig.Forget();

        _rig.Tap<UIFinishTop>("HomeBtn");

        Assert.Equal([UITagType.UIStart], _rig.Stack);
        Assert.Equal((2, 2), (_rig.Play.RealLv, _rig.Play.PlayingLv));
        Assert.Equal(GameState.WaitinigToStart, _rig.Play.GameState);
        Assert.Equal("Level 2", _rig.Panel<UIStart>().LevelText!.Text);
        Assert.Equal(["flu_level_home default=002"], _rig.Events.Where(e => e.StartsWith("flu_", StringComparison.Ordinal)));
        // No interstitial and no click: only the start panel's own sound.
        Assert.Equal(requests, _rig.AdRequests);
        Assert.Equal([ScreenSounds.EnterLv], _rig.PanelSoundsSince);
    }

    [Fact]
    public void A_won_level_left_through_next_asks_for_two_interstitials()
    {
        _rig.StartPlaying();
        var requests = _rig.AdRequests;

        _rig.ForceWin();
        _rig.Wait(0.4f);
        _rig.Tap<UICompleted>("NextBtn");

        // The baseline predates the win: one request comes from the win itself and the second from
        // leaving through next.
        Assert.Equal(requests + 2, _rig.AdRequests);
    }
}
