namespace CorridorClash.LevelGen.Levels;

/// <summary>One level on the difficulty curve: the size of its maze and its enemies.</summary>
/// <param name="RoomColumns">Maze rooms across (the grid is about twice as wide).</param>
/// <param name="RoomRows">Maze rooms down.</param>
/// <param name="Enemies">Enemies to place.</param>
public readonly record struct CurvePoint(int RoomColumns, int RoomRows, int Enemies);
