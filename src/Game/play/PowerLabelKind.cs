namespace CorridorClash.Game.Play;

/// <summary>How a power label is drawn: what it tells the player at a glance.</summary>
public enum PowerLabelKind
{
    /// <summary>A label with no fight behind it (no player to compare with): plain text, as any world label.</summary>
    Plain,

    /// <summary>The player's own power.</summary>
    Player,

    /// <summary>An enemy the player beats now: its power is at most the player's.</summary>
    Beatable,

    /// <summary>An enemy stronger than the player: walking into it loses the level.</summary>
    Stronger,

    /// <summary>A short "+N" rising from the player after it gained power; not part of the label layout.</summary>
    Gain,
}
