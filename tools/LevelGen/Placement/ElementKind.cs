namespace CorridorClash.LevelGen.Placement;

/// <summary>What the placement run put on a cell.</summary>
public enum ElementKind
{
    /// <summary>Nothing placed yet.</summary>
    None,

    /// <summary>The player's birth cell.</summary>
    Player,

    /// <summary>An enemy.</summary>
    Enemy,

    /// <summary>A buff worth one power point.</summary>
    Buff,
}
