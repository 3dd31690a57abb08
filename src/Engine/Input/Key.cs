namespace CorridorClash.Engine.Input;

/// <summary>
/// Keys as the engine knows them; the host maps its device codes onto these and binds them to
/// <see cref="InputAction"/>s. Text fields read the editing keys themselves.
/// </summary>
public enum Key
{
    None,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    M,
    N,
    P,
    R,
    Escape,
    Enter,
    Space,
    Backspace,
    F11,
    F12,
    D0,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    D7,
    D8,
    D9,
    Count,
}
