/*
 * Covers the win card: how stars follow from buffs, what the card shows and pays out, how it pops
 * in, and where its two buttons lead. Most tests follow one path: StartPlaying, set the buff
 * counts if they matter, ForceWin, then wait for the card to settle before tapping. Forget is
 * called just before the step under test, so that only its own events and sounds are compared. It
 * does not reset AdRequests, which is why the tests keep the earlier count and compare the
 * difference.
 */
using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Game.Play;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

public sealed class UICompletedTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up on each use, so it can be read only once the card has been registered with
    /// UIManager.
    /// </summary>
    private UICompleted Card => _rig.Panel<UICompleted>();

    /// <summary>Buffs collected, buffs placed, and the stars earned.</summary>
    public static TheoryData<int, int, int> Shares => new()
    {
        { 2, 4, 2 },
        { 2, 5, 1 },
        { 0, 0, 3 },
        { 6, 6, 3 },
        { 0, 7, 1 },
        { 5, 10, 2 },
        { 4, 10, 1 },
        { 9, 10, 2 },
        { 1, 1, 3 },
        { 1, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void Stars_go_by_the_share_of_buffs_collected(int geted, int total, int stars)
    {
        // All buffs give 3 stars, at least half give 2 and anything less gives 1, so 5 of 10 earns
        // 2 but 4 of 10 only 1. A level with no buffs placed counts as complete and gives 3, and
        // collecting none of 7 still gives 1.
        Assert.Equal(stars, UICompleted.StarCount(geted, total));
    }

    [Theory]
    [MemberData(nameof(Shares))]
    public void The_card_shows_the_stars_and_coins_of_the_level_just_won(int geted, int total, int stars)
    {
        _rig.StartPlaying();
        (_rig.Play.GetedBuffCount, _rig.Play.TotalBuffCount) = (geted, total);

        // The counts must be in place before this call, because the card is filled from them as
        // the win is handed over.
        _rig.ForceWin();

        Assert.Equal(stars, Card.Stars!.Transform.Children.Count(s => s.Owner.ActiveSelf));
        // The three background stars stay on whatever was earned; only the stars in front vary.
        Assert.Equal(3, Card.StarBGs!.Transform.Children.Count(s => s.Owner.ActiveSelf));
        Assert.Equal(geted, Card.GetedCoin);
        Assert.Equal(geted.ToString(System.Globalization.CultureInfo.InvariantCulture), Card.CoinRewardText!.Text);
        Assert.Equal(["1%", "50%", "100%"], new[] { Card.Star_1_LvText!.Text, Card.Star_2_LvText!.Text, Card.Star_3_LvText!.Text });
        // Each buff pays one coin, and the store started at 0, so the balance equals the buffs
        // collected.
        Assert.Equal(geted, _rig.Prefs.PlayerCoin);
    }

    [Fact]
    public void A_win_hides_the_display_and_shows_the_strip_then_the_card_which_pops_in()
    {
        _rig.StartPlaying();
        var requests = _rig.AdRequests;
        _rig.Forget();

        _rig.ForceWin();

        Assert.Equal([UITagType.UICompleted, UITagType.UIFinishTop], _rig.Stack);
        Assert.Equal(GameState.Finished, _rig.Play.GameState);
        Assert.Equal("Level 1", _rig.Panel<UIFinishTop>().LevelText!.Text);
        Assert.Equal(requests + 1, _rig.AdRequests);
        Assert.Contains("total_win Lv=001", _rig.Events);
        Assert.Empty(_rig.PanelSoundsSince);
        var body = Card.Root!.Transform;
        // ForceWin stops on the frame that brings the card up, so the pop-in has hardly begun and
        // the scale is still under half.
        Assert.True(body.LocalScale.X < 0.5f, "the card does not start small");
        _rig.Wait(UICompleted.PopSeconds);
        // Compared exactly: the animation has to end on full scale, not merely near it.
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void Each_win_sets_the_card_afresh()
    {
        _rig.StartPlaying();
        (_rig.Play.GetedBuffCount, _rig.Play.TotalBuffCount) = (3, 3);
        // This first win leaves 3 stars and 3 coins on the card, which the second win must replace
        // with 1 star and 0.
        _rig.ForceWin();
        _rig.Wait(0.4f);
        _rig.Tap<UICompleted>("RetryBtn");
        // Retry skips the start panel, so a plain move starts play here; StartPlaying would look
        // for a button that is not shown.
        _rig.Press(InputAction.Left);
        (_rig.Play.GetedBuffCount, _rig.Play.TotalBuffCount) = (0, 3);

        _rig.ForceWin();

        Assert.Equal(1, Card.Stars!.Transform.Children.Count(s => s.Owner.ActiveSelf));
        Assert.Equal("0", Card.CoinRewardText!.Text);
    }

    /// <summary>
    /// A click on each button of the card: the panels shown afterwards, the level then played (catalogue and
    /// shown number), the sounds, the extra interstitial request, and the event it sends with its level.
    /// </summary>
    public static TheoryData<string, string[], int, int, string[], string> Clicks => new()
    {
        { "RetryBtn", [UITagType.UIPlay], 1, 1, [ScreenSounds.Click], "flu_level_retry default=001" },
        { "NextBtn", [UITagType.UIStart], 2, 2, [ScreenSounds.EnterLv, ScreenSounds.Click], "total_continue Lv=001" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_on_a_button(string button, string[] stack, int realLv, int playingLv, string[] sounds, string sent)
    {
        _rig.StartPlaying();
        _rig.ForceWin();
        _rig.Wait(0.4f);
        var requests = _rig.AdRequests;
        _rig.Forget();

        _rig.Tap<UICompleted>(button);

        Assert.Equal(stack, _rig.Stack);
        Assert.Equal((realLv, playingLv), (_rig.Play.RealLv, _rig.Play.PlayingLv));
        // Even after retry, which shows the play display at once, the level waits for a first
        // move.
        Assert.Equal(GameState.WaitinigToStart, _rig.Play.GameState);
        Assert.Equal(sounds, _rig.PanelSoundsSince);
        Assert.Equal(requests + 1, _rig.AdRequests);
        // The event names level 001, the one just won, even when the button has already moved play
        // on to level 2.
        Assert.Equal(sent, _rig.Events[0]);
    }

    [Fact]
    public void Retry_goes_straight_back_into_play_on_the_same_level()
    {
        _rig.StartPlaying();
        _rig.ForceWin();
        _rig.Wait(0.4f);
        _rig.Forget();

        _rig.Tap<UICompleted>("RetryBtn");

        Assert.Equal("Level 1", _rig.Panel<UIPlay>().LevelText!.Text);
        // Only the tap has run since Forget, so the start is reported by the tap itself and not by
        // the first move.
        Assert.Contains("start_total totalCount=2", _rig.Events);
        Assert.True(_rig.Play.MoveController!.ControllerEnable);
        // The win moved the progress on; the replay does not move it back.
        Assert.Equal((2, 2), (_rig.Prefs.CurrentLevel, _rig.Prefs.ShowingLevel));
    }
}
