namespace CorridorClash.Game.Play;

/// <summary>
/// What the swipe surface needs of the level play: its state, and the call that starts a level that waits for
/// its first swipe. The level play implements it and hands itself to
/// <see cref="MoveDirectionController.LevelPlay"/>.
/// </summary>
public interface ILevelPlayStart
{
    GameState GameState { get; }

    /// <summary>Starts play; called on a recognised swipe while <see cref="GameState"/> is <see cref="GameState.WaitinigToStart"/>.</summary>
    void OnPlay();
}
