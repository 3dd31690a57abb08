namespace CorridorClash.LevelGen.Checks;

/// <summary>Generated data that breaks a rule the game relies on; the generator stops instead of shipping it.</summary>
public sealed class LevelRuleException : Exception
{
    /// <summary>A broken rule of one level (level from 1) or, with no level, of the catalogue as a whole.</summary>
    public LevelRuleException(int? level, string rule)
        : base(level is null ? $"The catalogue breaks a rule: {rule}" : $"Level {level} breaks a rule: {rule}")
    {
        Level = level;
        Rule = rule;
    }

    /// <summary>The level number, or null for the catalogue as a whole.</summary>
    public int? Level { get; }

    /// <summary>What is wrong.</summary>
    public string Rule { get; }
}
