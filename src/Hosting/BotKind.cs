namespace CorridorClash.Hosting;

/// <summary>Which built-in player plays a headless run.</summary>
public enum BotKind
{
    /// <summary>A sensible player with a person's reaction time, that looks no further than its next target.</summary>
    Casual,

    /// <summary>A strong player that foresees where the enemies can be and never lets itself be shut in.</summary>
    Expert,
}
