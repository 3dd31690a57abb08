using CorridorClash.LevelGen.Maps;

namespace CorridorClash.LevelGen.Levels;

/// <summary>A level whose maze has been carved and chosen.</summary>
/// <param name="Plan">The level's design.</param>
/// <param name="Grid">Its map.</param>
public sealed record GeneratedLevel(LevelPlan Plan, MapGrid Grid);
