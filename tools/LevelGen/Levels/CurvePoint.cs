namespace CorridorClash.LevelGen.Levels;

/// <summary>One level on the difficulty curve: the size of its maze and the numbers of its catalogue row.</summary>
/// <param name="RoomColumns">Maze rooms across (the grid is about twice as wide).</param>
/// <param name="RoomRows">Maze rooms down.</param>
/// <param name="Enemies">Enemies to place.</param>
/// <param name="InitPower">The player's starting power.</param>
/// <param name="SafeTimeSeconds">Seconds before an enemy starts hunting.</param>
public readonly record struct CurvePoint(int RoomColumns, int RoomRows, int Enemies, int InitPower, int SafeTimeSeconds);
