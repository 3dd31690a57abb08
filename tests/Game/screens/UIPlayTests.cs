/*
 * Checks the in-game display: level, enemy and countdown texts, the swipe hint, the out-of-time
 * warning and the restart button. Most tests enter play through the rig, write values such as
 * SafeTime, PlayedTime or EnemyCount straight into the play object, and run frames so that the
 * panel picks them up. The level has three states here: it waits after the display opens, plays
 * from the first move and is finished once decided, and the restart button works only in the
 * middle one.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Game.Play;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Screens;

public sealed class UIPlayTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private UIPlay Panel => _rig.Panel<UIPlay>();

    [Fact]
    public void The_play_button_opens_the_display_on_the_waiting_level()
    {
        _rig.Forget();

        _rig.Tap<UIStart>("TapPlay");

        var play = _rig.Play;
        Assert.Equal([UITagType.UIPlay], _rig.Stack);
        // Opening the display does not start the level; it stays waiting until the first move.
        Assert.Equal(GameState.WaitinigToStart, play.GameState);
        // 38 s: level 1's safe time in the shipped catalogue.
        Assert.Equal(("Level 1", $"0/{play.EnemyCount}", "00:38"), (Panel.LevelText!.Text, Panel.EnemyInfoText!.Text, Panel.TimeInfoText!.Text));
        Assert.Equal((true, false), (Panel.SwipeTip!.ActiveSelf, Panel.WarningEffect!.ActiveSelf));
        Assert.True(play.MoveController!.ControllerEnable);
        Assert.Contains("start_total totalCount=1", _rig.Events);
        Assert.Contains("1st_start Lv=001", _rig.Events);
    }

    /// <summary>Safe time, seconds played, and the countdown shown.</summary>
    public static TheoryData<int, float, string> Countdowns => new()
    {
        { 20, 15.3f, "00:04" },
        { 45, 0f, "00:45" },
        { 75, 0f, "01:15" },
        { 700, 0f, "11:40" },
        { 20, 20f, "00:00" },
        { 20, 31.5f, "00:00" },
    };

    /// <summary>
    /// With 20 s safe and 15.3 s played, 4.7 s are left and the fraction is dropped, giving 00:04.
    /// 700 s is 11 minutes and 40 seconds. At 31.5 s played the remainder would be -11.5 s, and the
    /// display holds at 00:00.
    /// </summary>
    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_countdown_shows_whole_seconds_left_and_stops_at_zero(int safeTime, float played, string shown)
    {
        _rig.Tap<UIStart>("TapPlay");
        _rig.Play.SafeTime = safeTime;
        _rig.Play.PlayedTime = played;

        // The level is still waiting, so this frame must not add to PlayedTime; otherwise the row
        // with 45 s safe and 0 s played would read 00:44.
        _rig.Run(1);

        Assert.Equal(shown, Panel.TimeInfoText!.Text);
    }

    [Fact]
    public void The_enemy_count_follows_the_level()
    {
        _rig.Tap<UIStart>("TapPlay");
        _rig.Play.EnemyCount = 5;

        _rig.Run(1);

        Assert.Equal("0/5", Panel.EnemyInfoText!.Text);
    }

    [Fact]
    public void The_swipe_hint_slides_its_hand_while_the_level_waits_and_goes_with_the_first_move()
    {
        _rig.Tap<UIStart>("TapPlay");
        var hand = Panel.Hint!.HandTrf!;
        // Vector3 is a struct, so this keeps the first position while the hand moves on.
        var start = hand.LocalPosition;
        _rig.Wait(0.5f);
        Assert.True(hand.LocalPosition.X > start.X + 50f, "the hand does not slide");
        Assert.True(Panel.SwipeTip!.ActiveSelf);

        _rig.Press(InputAction.Right);
        Assert.Equal(GameState.Playing, _rig.Play.GameState);
        // The key press already puts the level into play; the panel gets one more frame to take
        // the hint away.
        _rig.Run(1);

        Assert.False(Panel.SwipeTip.ActiveSelf);
    }

    [Fact]
    public void When_the_safe_time_runs_out_the_warning_pulses_for_two_seconds()
    {
        _rig.StartPlaying();
        // Just short of the limit, so the next frame crosses it.
        _rig.Play.PlayedTime = _rig.Play.SafeTime - 0.01f;

        _rig.Run(1);
        Assert.True(Panel.WarningEffect!.ActiveSelf);
        var alphas = new List<float>();
        // The frame counts depend on the rig's time step. The warning must still be up after these
        // 90 frames and gone 12 later, which fits two seconds only at about 0.02 s a frame; a
        // different step needs different counts.
        for (var i = 0; i < 90; i++)
        {
            _rig.Run(1);
            alphas.Add(Panel.Flash!.Group!.Alpha);
        }

        Assert.True(Panel.WarningEffect.ActiveSelf);
        // Frames sample the pulse and can miss its lowest point, so the margin is wider above
        // LowAlpha than below it.
        Assert.InRange(alphas.Min(), WarningFlash.LowAlpha - 0.01f, WarningFlash.LowAlpha + 0.05f);
        Assert.True(alphas.Max() > 0.95f);
        _rig.Run(12);
        Assert.False(Panel.WarningEffect.ActiveSelf);
    }

    [Fact]
    public void A_pause_holds_the_warning_up_and_still_and_it_ends_after_two_seconds_of_play()
    {
        _rig.StartPlaying();
        // Called directly, so the warning starts at a known moment and the waits below can be
        // added up from here.
        Panel.OnOutOfTime();
        _rig.Wait(0.6f);
        var alpha = Panel.Flash!.Group!.Alpha;
        _rig.World.Time.TimeScale = 0f;

        // Far longer than the warning lasts, so a timer that ignored the time scale would have
        // ended it.
        _rig.Wait(10f);

        Assert.True(Panel.WarningEffect!.ActiveSelf);
        Assert.Equal(alpha, Panel.Flash.Group.Alpha);
        _rig.World.Time.TimeScale = 1f;
        // Before the pause 0.6 s had run, so this makes 1.9 s and the warning is still up. The
        // next 0.2 s make 2.1 s and end it.
        _rig.Wait(1.3f);
        Assert.True(Panel.WarningEffect.ActiveSelf);
        _rig.Wait(0.2f);
        Assert.False(Panel.WarningEffect.ActiveSelf);
    }

    /// <summary>Seconds into the warning and the pulsing layer's opacity.</summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, WarningFlash.LowAlpha)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.125f, (1f + WarningFlash.LowAlpha) / 2f)]
    [InlineData(1.75f, WarningFlash.LowAlpha)]
    public void The_warning_pulses_twice_a_second(float seconds, float alpha)
    {
        // One pulse takes 0.5 s: full at its start, lowest at 0.25 s, halfway down at 0.125 s.
        // 1.75 s is three whole pulses plus 0.25 s, so it is at the lowest again.
        Assert.Equal(alpha, WarningFlash.AlphaAt(seconds), 0.001f);
    }

    [Fact]
    public void The_restart_button_during_play_rebuilds_the_level_and_starts_the_display_again()
    {
        _rig.StartPlaying();
        var oldPlayer = _rig.Play.Player;
        var requests = _rig.AdRequests;
        _rig.Forget();

        _rig.Tap<UIPlay>("RePlayBtn");

        Assert.Equal([UITagType.UIPlay], _rig.Stack);
        Assert.Equal(GameState.WaitinigToStart, _rig.Play.GameState);
        // A different player object shows that the level was really built again and not just
        // reset.
        Assert.NotSame(oldPlayer, _rig.Play.Player);
        Assert.Equal((1, 1), (_rig.Play.RealLv, _rig.Play.PlayingLv));
        Assert.True(Panel.SwipeTip!.ActiveSelf);
        Assert.Equal(requests + 1, _rig.AdRequests);
        Assert.Equal([ScreenSounds.Click], _rig.PanelSoundsSince);
        // The retry goes out before the level is built again, the new start after.
        var events = _rig.Events.ToList();
        // The total count stands at 2 because opening the display for the first try had already
        // reported 1.
        Assert.True(events.IndexOf("flu_level_retry default=001") < events.IndexOf("start_total totalCount=2"));
    }

    [Fact]
    public void The_restart_button_does_nothing_before_the_first_move()
    {
        _rig.Tap<UIStart>("TapPlay");
        var player = _rig.Play.Player;
        var requests = _rig.AdRequests;
        _rig.Forget();

        _rig.Tap<UIPlay>("RePlayBtn");

        // The same player object means that the level was not rebuilt.
        Assert.Same(player, _rig.Play.Player);
        Assert.Equal(requests, _rig.AdRequests);
        Assert.Empty(_rig.PlayedSince);
        Assert.Empty(_rig.Events);
    }

    [Fact]
    public void The_restart_button_does_nothing_once_the_level_is_decided()
    {
        _rig.StartPlaying();
        // With no enemies left to beat, the next frame decides the level.
        _rig.Play.EnemyCount = 0;
        _rig.Run(1);
        Assert.Equal(GameState.Finished, _rig.Play.GameState);
        // The display has to be still up here, or the click below would not test the restart
        // button's own check of the state.
        Assert.True(UIManager.IsUIActiveByTag(UITagType.UIPlay));
        _rig.Forget();

        // A click landing in the frame between the win and the result panels.
        var button = Panel.RePlayBtn!;
        // Goes straight to the click handler, without a simulated tap.
        UIEventManager.Get(button).OnClick!(button);

        Assert.Equal(GameState.Finished, _rig.Play.GameState);
        Assert.Empty(_rig.PanelSoundsSince);
        Assert.Empty(_rig.Events);
    }
}
