using CorridorClash.Engine.Input;
using Raylib_cs;

namespace CorridorClash.Desktop.Input;

/// <summary>
/// Which keyboard keys stand for which of the engine's keys (several keys may share one); what those keys ask
/// for is the hosts' one binding table (<c>KeyActions</c>).
/// </summary>
public static class KeyMap
{
    public static IReadOnlyList<(KeyboardKey Device, Key Game)> Bindings { get; } =
    [
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.N, Key.N),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Zero, Key.D0),
        (KeyboardKey.One, Key.D1),
        (KeyboardKey.Two, Key.D2),
        (KeyboardKey.Three, Key.D3),
        (KeyboardKey.Four, Key.D4),
        (KeyboardKey.Five, Key.D5),
        (KeyboardKey.Six, Key.D6),
        (KeyboardKey.Seven, Key.D7),
        (KeyboardKey.Eight, Key.D8),
        (KeyboardKey.Nine, Key.D9),
        (KeyboardKey.Kp0, Key.D0),
        (KeyboardKey.Kp1, Key.D1),
        (KeyboardKey.Kp2, Key.D2),
        (KeyboardKey.Kp3, Key.D3),
        (KeyboardKey.Kp4, Key.D4),
        (KeyboardKey.Kp5, Key.D5),
        (KeyboardKey.Kp6, Key.D6),
        (KeyboardKey.Kp7, Key.D7),
        (KeyboardKey.Kp8, Key.D8),
        (KeyboardKey.Kp9, Key.D9),
    ];

    /// <summary>The game key a keyboard key stands for, or <see cref="Key.None"/>.</summary>
    public static Key Lookup(KeyboardKey device)
    {
        for (var i = 0; i < Bindings.Count; i++)
        {
            if (Bindings[i].Device == device)
            {
                return Bindings[i].Game;
            }
        }

        return Key.None;
    }
}
