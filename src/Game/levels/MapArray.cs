namespace CorridorClash.Game.Levels;

/// <summary>
/// The grid of one level, indexed [x, y] with x the column (0 ..&lt; <see cref="XLen"/>) and y the row
/// (0 ..&lt; <see cref="YLen"/>). The value 1 marks a path cell; every other value is not path. One instance is
/// shared by everything that reads the level, so it cannot be changed once built.
/// </summary>
public sealed class MapArray
{
    /// <summary>The cell value that marks a corridor square.</summary>
    public const int PathValue = 1;

    private readonly int[,] _cells;

    /// <summary>Builds a grid from <paramref name="cells"/>[x, y]; the array is copied, so later changes to it do not leak in.</summary>
    public MapArray(int[,] cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        _cells = (int[,])cells.Clone();
    }

    /// <summary>Number of columns.</summary>
    public int XLen => _cells.GetLength(0);

    /// <summary>Number of rows.</summary>
    public int YLen => _cells.GetLength(1);

    /// <summary>The raw value of cell (x, y); throws outside the grid.</summary>
    public int this[int x, int y] => _cells[x, y];

    /// <summary>The raw value of <paramref name="cell"/>; throws outside the grid.</summary>
    public int this[GridCoor cell] => _cells[cell.X, cell.Y];

    /// <summary>Whether (x, y) lies inside the grid.</summary>
    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < XLen && y < YLen;

    /// <summary>
    /// The value of (x, y), or 0 outside the grid: the neighbour rules of the board and the path finder count
    /// the outside as a wall of value 0.
    /// </summary>
    public int ValueOrZero(int x, int y) => Contains(x, y) ? _cells[x, y] : 0;

    /// <summary>Whether (x, y) is a path cell; false outside the grid.</summary>
    public bool IsPath(int x, int y) => ValueOrZero(x, y) == PathValue;

    /// <summary>Whether <paramref name="cell"/> is a path cell; false outside the grid.</summary>
    public bool IsPath(GridCoor cell) => IsPath(cell.X, cell.Y);
}
