/*
 * Checks how key presses become game actions through a table of bindings. Tests feed keys with Tap
 * or SetKey, then ask the input state about actions or raw keys, and BeginFrame marks the start of
 * the next frame. A text field can take the typing by handing over an object, and until that same
 * object is released the bound actions of its keys stay silent. Each test runs on a fresh input
 * state.
 */
using CorridorClash.Engine.Input;

namespace CorridorClash.Tests.Engine.Input;

public sealed class InputActionTests
{
    /// <summary>
    /// Up has two keys, so an action can be reached from several; N is left unbound for the
    /// negative case.
    /// </summary>
    private static readonly KeyBinding[] Bindings =
    [
        new(Key.Up, InputAction.Up),
        new(Key.W, InputAction.Up),
        new(Key.M, InputAction.Mute),
        new(Key.Enter, InputAction.Confirm),
        new(Key.Escape, InputAction.Pause),
        new(Key.F11, InputAction.FullScreen),
        new(Key.F12, InputAction.Screenshot),
    ];

    private readonly InputState _input = new() { Bindings = Bindings };

    [Theory]
    [InlineData(Key.Up, InputAction.Up, true)]
    [InlineData(Key.W, InputAction.Up, true)]
    [InlineData(Key.M, InputAction.Mute, true)]
    [InlineData(Key.Enter, InputAction.Confirm, true)]
    [InlineData(Key.Escape, InputAction.Pause, true)]
    [InlineData(Key.F11, InputAction.FullScreen, true)]
    [InlineData(Key.F12, InputAction.Screenshot, true)]
    [InlineData(Key.N, InputAction.Mute, false)]
    [InlineData(Key.M, InputAction.Up, false)]
    public void A_key_asks_for_the_actions_it_is_bound_to(Key key, InputAction action, bool asked)
    {
        _input.Tap(key);

        Assert.Equal(asked, _input.WasPressed(action));
    }

    [Theory]
    // The keys a field types and moves with are its own...
    [InlineData(Key.M, InputAction.Mute, false)]
    [InlineData(Key.W, InputAction.Up, false)]
    [InlineData(Key.Up, InputAction.Up, false)]
    [InlineData(Key.Enter, InputAction.Confirm, false)]
    // ...the ones it has no use for still work.
    [InlineData(Key.Escape, InputAction.Pause, true)]
    [InlineData(Key.F11, InputAction.FullScreen, true)]
    [InlineData(Key.F12, InputAction.Screenshot, true)]
    public void While_a_field_holds_the_typing_its_keys_ask_for_nothing(Key key, InputAction action, bool asked)
    {
        var field = new object();
        _input.TakeTyping(field);
        // The key is held down, not tapped, because IsDown is checked as well.
        _input.SetKey(key, true);

        Assert.Equal(asked, _input.WasPressed(action));
        Assert.Equal(asked, _input.IsDown(action));
        // Only the action is withheld; the raw key still reports its press, which the field itself
        // can use.
        Assert.True(_input.WasPressed(key));
    }

    [Fact]
    public void The_keys_come_back_when_the_holder_lets_go_and_not_when_another_does()
    {
        var field = new object();
        _input.TakeTyping(field);

        // The holder is known by the object it passed, so a release with any other object changes
        // nothing.
        _input.ReleaseTyping(new object());
        _input.Tap(Key.M);
        Assert.False(_input.WasPressed(InputAction.Mute));

        _input.ReleaseTyping(field);
        // No new tap is needed: the press of this frame was stored all along, and the typing rule
        // is applied when the action is asked for.
        Assert.True(_input.WasPressed(InputAction.Mute));
    }

    [Fact]
    public void A_held_key_keeps_its_action_down_but_asks_once()
    {
        _input.SetKey(Key.W, true);
        Assert.True(_input.WasPressed(InputAction.Up));

        _input.BeginFrame();
        // The key was already down, so setting it again is no new press, even in a new frame.
        _input.SetKey(Key.W, true);
        Assert.False(_input.WasPressed(InputAction.Up));
        Assert.True(_input.IsDown(InputAction.Up));
    }

    [Fact]
    public void An_action_tapped_on_its_own_lasts_one_frame_and_needs_no_key()
    {
        var input = new InputState();
        // Typing is held and no bindings are given, yet the action tapped below must get through,
        // as no key is involved.
        input.TakeTyping(new object());

        input.Tap(InputAction.Pause);
        Assert.True(input.WasPressed(InputAction.Pause));
        Assert.False(input.AnyKeyPressed);

        input.BeginFrame();
        Assert.False(input.WasPressed(InputAction.Pause));
    }
}
