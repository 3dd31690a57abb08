namespace CorridorClash.LevelGen.Maps;

/// <summary>A grid cell: X is the column, Y the row (rows grow towards the bottom of the screen).</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>The cell one row up.</summary>
    public Cell Up => new(X, Y - 1);

    /// <summary>The cell one row down.</summary>
    public Cell Down => new(X, Y + 1);

    /// <summary>The cell one column right.</summary>
    public Cell Right => new(X + 1, Y);

    /// <summary>The cell one column left.</summary>
    public Cell Left => new(X - 1, Y);

    /// <inheritdoc />
    public override string ToString()
    {
        return $"(X={X}, Y={Y})";
    }
}
