using CorridorClash.LevelGen.Maps;

namespace CorridorClash.LevelGen.Levels;

/// <summary>What one level is meant to be, before its maze is carved.</summary>
/// <param name="Number">Level number, from 1.</param>
/// <param name="MapId">Name of its map file.</param>
/// <param name="Recipe">How its maze is carved.</param>
/// <param name="Enemies">Enemies to place.</param>
/// <param name="InitPower">The player's starting power.</param>
/// <param name="SafeTimeSeconds">Seconds before an enemy starts hunting.</param>
/// <param name="MaxJunctions">Most junctions its maze may have; keeps the first mazes easy to read.</param>
public sealed record LevelPlan(
    int Number,
    string MapId,
    MazeRecipe Recipe,
    int Enemies,
    int InitPower,
    int SafeTimeSeconds,
    int MaxJunctions);
