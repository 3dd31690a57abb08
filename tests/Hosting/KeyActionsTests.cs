/*
 * Checks the key table in both directions: each listed key triggers its action and no other, and
 * no real action is left without a key. The first test goes through InputState, so it covers the
 * table as the game's input uses it, while the second reads the table directly.
 */
using CorridorClash.Engine.Input;
using CorridorClash.Hosting;

namespace CorridorClash.Tests.Hosting;

public sealed class KeyActionsTests
{
    // The keys the README promises players.
    [Theory]
    [InlineData(Key.Up, InputAction.Up)]
    [InlineData(Key.W, InputAction.Up)]
    [InlineData(Key.Down, InputAction.Down)]
    [InlineData(Key.S, InputAction.Down)]
    [InlineData(Key.Left, InputAction.Left)]
    [InlineData(Key.A, InputAction.Left)]
    [InlineData(Key.Right, InputAction.Right)]
    [InlineData(Key.D, InputAction.Right)]
    [InlineData(Key.Escape, InputAction.Pause)]
    [InlineData(Key.Enter, InputAction.Confirm)]
    [InlineData(Key.F11, InputAction.FullScreen)]
    [InlineData(Key.M, InputAction.Mute)]
    [InlineData(Key.F12, InputAction.Screenshot)]
    [InlineData(Key.N, InputAction.Reroll)]
    public void Each_key_asks_for_its_action(Key key, InputAction action)
    {
        var input = new InputState { Bindings = KeyActions.Table };

        input.Tap(key);

        Assert.True(input.WasPressed(action));
        // Asking about all the enum's values catches a key that is bound to a second action as
        // well.
        Assert.Equal([action], Enum.GetValues<InputAction>().Where(input.WasPressed).ToArray());
    }

    [Fact]
    public void Every_action_has_a_key()
    {
        var bound = KeyActions.Table.Select(b => b.Action).ToHashSet();

        // None and Count are members of the enum but need no key, so they are left out before the
        // bound actions are subtracted.
        var unbound = Enum.GetValues<InputAction>().Where(a => a is not (InputAction.None or InputAction.Count)).Except(bound);

        Assert.Empty(unbound.ToList());
    }
}
