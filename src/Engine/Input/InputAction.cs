namespace CorridorClash.Engine.Input;

/// <summary>
/// What a player asks for, whichever key or button asked. The host binds keys to these; the game and the host
/// read actions, so a key bound twice (an arrow and a letter) means the same thing everywhere.
/// </summary>
public enum InputAction
{
    None,
    Up,
    Down,
    Left,
    Right,
    Confirm,
    Pause,
    Mute,
    FullScreen,
    Screenshot,

    /// <summary>Draw the random parts anew (the level editor's new placement).</summary>
    Reroll,
    Count,
}
