namespace CorridorClash.Game.Play;

/// <summary>
/// The state of the level being played. <see cref="None"/> is never assigned. The misspelt
/// <see cref="WaitinigToStart"/> is the name the rest of the game knows the state by.
/// </summary>
public enum GameState
{
    None = -1,
    WaitinigToStart = 0,
    Playing = 1,
    Failed = 2,
    Finished = 3,
}
