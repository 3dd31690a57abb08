using CorridorClash.Engine.Input;

namespace CorridorClash.Hosting;

/// <summary>
/// Which key asks for which action: the one table the hosts bind, so the README's key list is read off here.
/// Arrows and W/A/S/D both run; the gamepad reaches Pause and Confirm through the Escape and Enter keys the
/// pump sets for its Start and A buttons.
/// </summary>
public static class KeyActions
{
    public static IReadOnlyList<KeyBinding> Table { get; } =
    [
        new(Key.Up, InputAction.Up),
        new(Key.W, InputAction.Up),
        new(Key.Down, InputAction.Down),
        new(Key.S, InputAction.Down),
        new(Key.Left, InputAction.Left),
        new(Key.A, InputAction.Left),
        new(Key.Right, InputAction.Right),
        new(Key.D, InputAction.Right),
        new(Key.Enter, InputAction.Confirm),
        new(Key.Escape, InputAction.Pause),
        new(Key.M, InputAction.Mute),
        new(Key.F11, InputAction.FullScreen),
        new(Key.F12, InputAction.Screenshot),
        new(Key.N, InputAction.Reroll),
    ];
}
