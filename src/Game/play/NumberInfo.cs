namespace CorridorClash.Game.Play;

/// <summary>Something with a power number that the player compares its own with: an enemy.</summary>
public interface NumberInfo
{
    /// <summary>The power.</summary>
    int Number();
}
