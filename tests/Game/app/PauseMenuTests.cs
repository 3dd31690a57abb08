/*
 * Drives the pause menu through whole frames of a world and checks the time scale, the paused
 * state and the overlay. Input goes in through the Frame helper, which prepares the input state,
 * lets the test change it and then runs one frame. Pausing sets the time scale to 0, and resuming
 * puts back the scale found at the pause.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.App;

public sealed class PauseMenuTests : IDisposable
{
    private readonly World _world = new();
    private readonly PauseMenu _menu;

    public PauseMenuTests()
    {
        _menu = PauseMenu.Build(_world);
        _world.RunFrame(0.02f);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EscapeStopsTimeUnderTheOverlayAndAnyKeyCarriesOnAtTheScaleItFound()
    {
        // A scale other than 1 shows that resuming restores the old value and does not simply set
        // normal speed.
        _world.Time.TimeScale = 0.5f;

        Frame(i => i.Tap(InputAction.Pause));
        Assert.True(_menu.IsPaused);
        Assert.Equal(0f, _world.Time.TimeScale);
        Assert.True(_world.FindRoot("PauseCanvas")!.Find("PauseOverlay")!.ActiveSelf);

        // A frame without input must leave the menu paused, so the tap that paused it does not
        // also resume it.
        Frame(_ => { });
        Assert.True(_menu.IsPaused);

        Frame(i => i.Tap(Key.Space));
        Assert.False(_menu.IsPaused);
        Assert.Equal(0.5f, _world.Time.TimeScale);
        Assert.False(_world.FindRoot("PauseCanvas")!.Find("PauseOverlay")!.ActiveSelf);
    }

    [Fact]
    public void LosingFocusPausesAndOnlyInputWithFocusBackResumes()
    {
        Frame(i => i.WindowFocused = false);
        Assert.True(_menu.IsPaused);

        Frame(i =>
        {
            i.WindowFocused = false;
            i.Tap(Key.Enter);
        });
        Assert.True(_menu.IsPaused);

        Frame(i => i.SetPointer(new System.Numerics.Vector2(540, 960), down: true));
        Assert.False(_menu.IsPaused);
        Assert.Equal(1f, _world.Time.TimeScale);
    }

    [Fact]
    public void TimeAlreadyStoppedByAnAdvertIsLeftAlone()
    {
        _world.Time.TimeScale = 0f;

        // The scale is already 0, so the menu does not take the pause, and no later key press can
        // restart time through it.
        Frame(i => i.Tap(InputAction.Pause));

        Assert.False(_menu.IsPaused);
        Assert.Equal(0f, _world.Time.TimeScale);
    }

    private void Frame(Action<InputState> feed)
    {
        _world.Input.BeginFrame();
        // Set before the feed runs, so a test can override it to act out a window without focus.
        _world.Input.WindowFocused = true;
        feed(_world.Input);
        _world.RunFrame(0.02f);
    }
}
