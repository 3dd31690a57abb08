/*
 * Plays whole stretches of the game through ScreenRig: taps and key presses go in, frames run, and
 * the panel stack, play state and saved progress are read back. Order matters, because a panel's
 * button can be tapped only while that panel is the one reached, and play begins only with a first
 * move after the start panel's button. A win or failure is decided in one step and its panels come
 * up on the next frame.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Game.Play;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Screens;

/// <summary>The road of a level through the screens, as a player taps it, on the shipped levels.</summary>
public sealed class ScreenFlowTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Start_panel_then_play_then_a_win_then_the_card_then_the_next_level()
    {
        // The scene opens on the start panel over the first level, waiting.
        Assert.Equal([UITagType.UIStart], _rig.Stack);
        Assert.Equal("Level 1", _rig.Panel<UIStart>().LevelText!.Text);
        Assert.Equal(GameState.WaitinigToStart, _rig.Play.GameState);

        _rig.Tap<UIStart>("TapPlay");
        Assert.Equal([UITagType.UIPlay], _rig.Stack);
        Assert.True(_rig.Play.MoveController!.ControllerEnable);

        // The play button only enables the controls; the level keeps waiting until this first
        // move.
        _rig.Press(InputAction.Up);
        Assert.Equal(GameState.Playing, _rig.Play.GameState);
        _rig.Wait(1f);
        // One second is 50 frames; the margin below 1 leaves room for rounding and for the frame
        // on which play began.
        Assert.True(_rig.Play.PlayedTime > 0.9f);

        _rig.ForceWin();
        Assert.Equal([UITagType.UICompleted, UITagType.UIFinishTop], _rig.Stack);
        Assert.False(_rig.Play.MoveController.ControllerEnable);
        // Progress is saved at the win itself, before any button on the card is tapped.
        Assert.Equal((2, 2), (_rig.Prefs.CurrentLevel, _rig.Prefs.ShowingLevel));
        // Gives the card 20 frames to finish popping in before its button is tapped.
        _rig.Wait(0.4f);

        _rig.Tap<UICompleted>("NextBtn");
        Assert.Equal([UITagType.UIStart], _rig.Stack);
        Assert.Equal("Level 2", _rig.Panel<UIStart>().LevelText!.Text);
        Assert.Equal((2, 2, GameState.WaitinigToStart), (_rig.Play.RealLv, _rig.Play.PlayingLv, _rig.Play.GameState));

        _rig.Tap<UIStart>("TapPlay");
        Assert.Equal([UITagType.UIPlay], _rig.Stack);
        Assert.Equal("Level 2", _rig.Panel<UIPlay>().LevelText!.Text);
        Assert.Equal("00:38", _rig.Panel<UIPlay>().TimeInfoText!.Text);
        Assert.Empty(_rig.Errors);
    }

    [Theory]
    [InlineData(true, new[] { UITagType.UICompleted, UITagType.UIFinishTop })]
    [InlineData(false, new[] { UITagType.UIFailed })]
    public void A_level_decided_just_before_a_pause_still_hands_over_to_its_result_at_the_next_frame(bool won, string[] stack)
    {
        _rig.StartPlaying();
        if (won)
        {
            // With as many enemies killed as counted, none is left, so the end of the next frame
            // decides the win. ForceWin would run a second frame and already show the panels.
            _rig.Play.EnemyCount = _rig.Play.KilledEnemys;
            _rig.Run(1);
        }
        else
        {
            _rig.Play.OnGameFailed();
        }

        // With the time scale at 0 no game time passes, so a handover that waited for scaled
        // seconds would never come and the stack would not match.
        _rig.World.Time.TimeScale = 0f;
        _rig.Run(1);

        Assert.Equal(stack, _rig.Stack);
    }

    [Fact]
    public void A_failure_then_retry_returns_to_the_start_panel_and_plays_the_same_level_again()
    {
        _rig.StartPlaying();
        _rig.ForceFailure();
        Assert.Equal([UITagType.UIFailed], _rig.Stack);

        _rig.Tap<UIFailed>("RetryBtn");
        Assert.Equal([UITagType.UIStart], _rig.Stack);
        Assert.Equal("Level 1", _rig.Panel<UIStart>().LevelText!.Text);

        // Works only because retry led back to the start panel, whose button StartPlaying taps
        // first.
        _rig.StartPlaying();
        Assert.Equal("Level 1", _rig.Panel<UIPlay>().LevelText!.Text);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void A_real_swipe_on_the_screen_starts_the_level_through_the_play_display()
    {
        _rig.Tap<UIStart>("TapPlay");

        // The display's labels let the drag through to the swipe surface beneath.
        _rig.Drag(new System.Numerics.Vector2(540f, 1000f), new System.Numerics.Vector2(540f, 700f));

        Assert.Equal(GameState.Playing, _rig.Play.GameState);
        // Canvas y grows downwards, so the drag from 1000 to 700 is a swipe up.
        Assert.Equal(MoveDirection.Up, _rig.Play.MoveController!.MoveDirection);
    }
}
