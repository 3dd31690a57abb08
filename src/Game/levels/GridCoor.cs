namespace CorridorClash.Game.Levels;

/// <summary>
/// A cell of the level grid: X is the column, Y the row. Rows grow towards the bottom of the screen, so the up
/// neighbour of (X, Y) is (X, Y - 1). Two coordinates are equal when both members are.
/// </summary>
public readonly record struct GridCoor(int X, int Y)
{
    public override string ToString() => $"({X}, {Y})";
}
