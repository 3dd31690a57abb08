/*
 * Checks the keyboard bindings from both sides: two tests go through the whole KeyMap.Bindings
 * table, and the last looks up single keys.
 */
using CorridorClash.Desktop.Input;
using CorridorClash.Engine.Input;
using Raylib_cs;

namespace CorridorClash.Tests.Desktop.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_game_key_has_a_keyboard_key()
    {
        var bound = KeyMap.Bindings.Select(b => b.Game).ToHashSet();

        // None is the answer for an unbound key and Count is no key either; a member added to Key
        // fails here until it is bound.
        var missing = Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Count) && !bound.Contains(k));
        Assert.Empty(missing);
    }

    [Fact]
    public void No_keyboard_key_stands_for_two_game_keys()
    {
        // Uniqueness is asked of the device side alone: one game key may have several keyboard
        // keys, as Seven and Kp7 both give D7.
        var repeated = KeyMap.Bindings.GroupBy(b => b.Device).Where(g => g.Count() > 1).Select(g => g.Key);

        Assert.Empty(repeated);
    }

    [Theory]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Seven, Key.D7)]
    [InlineData(KeyboardKey.Kp7, Key.D7)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Q, Key.None)]
    public void Looks_up_the_game_key(KeyboardKey device, Key expected)
    {
        Assert.Equal(expected, KeyMap.Lookup(device));
    }
}
