using CorridorClash.Engine.Input;

namespace CorridorClash.Headless.Bots;

/// <summary>A built-in player: each frame it looks at the board and presses the arrow keys a person would.</summary>
public interface IBotPlayer
{
    /// <summary>Presses the key of the direction the player should take next, if any.</summary>
    void Steer(InputState input);
}
