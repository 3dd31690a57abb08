namespace CorridorClash.LevelCurve.Runs;

/// <summary>What a level is made of, as the shipped data says: for the table beside the measurements.</summary>
/// <param name="Level">Level number, from 1.</param>
/// <param name="Columns">Map width in cells, walls included.</param>
/// <param name="Rows">Map height in cells.</param>
/// <param name="PathCells">Cells a role can walk on.</param>
/// <param name="Enemies">Enemies placed.</param>
/// <param name="InitPower">The player's starting power.</param>
/// <param name="SafeTime">Seconds before an enemy starts hunting.</param>
public readonly record struct LevelShape(int Level, int Columns, int Rows, int PathCells, int Enemies, int InitPower, int SafeTime);
