namespace CorridorClash.Headless.Bots;

/// <summary>How one level went for the built-in player.</summary>
/// <param name="Level">The catalogue level.</param>
/// <param name="Won">True when all enemies were killed.</param>
/// <param name="Seconds">Seconds of play until the level was decided.</param>
/// <param name="Power">The player's power at the end.</param>
/// <param name="Buffs">Buffs picked up, and <paramref name="TotalBuffs"/> placed.</param>
/// <param name="Fights">Fights the player started.</param>
public sealed record LevelRun(int Level, bool Won, float Seconds, int Power, int Buffs, int TotalBuffs, int Fights)
{
    /// <summary>Which attempt at the level this was, from 1.</summary>
    public int Attempt { get; init; } = 1;

    /// <summary>The attempt was still undecided after <see cref="BotRun.LevelTimeout"/> and was started again.</summary>
    public bool TimedOut { get; init; }

    /// <summary>The last attempt the bot allowed itself at the level; the progress went on past it.</summary>
    public bool GaveUp { get; init; }
}
