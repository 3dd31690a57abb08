using System.Globalization;
using CorridorClash.Game.Levels;

namespace CorridorClash.LevelGen.Maps;

/// <summary>
/// A level grid indexed [x, y] like the game's map array: 1 is path, anything else is not. Cells outside the grid
/// read as 0, which is how the game treats them too.
/// </summary>
public sealed class MapGrid
{
    /// <summary>The value of a path cell.</summary>
    public const int Path = 1;

    /// <summary>The value of a wall cell.</summary>
    public const int Wall = 0;

    private readonly int[,] _values;

    /// <summary>A grid of walls.</summary>
    public MapGrid(int width, int height)
    {
        Width = width;
        Height = height;
        _values = new int[width, height];
    }

    /// <summary>Number of columns.</summary>
    public int Width { get; }

    /// <summary>Number of rows.</summary>
    public int Height { get; }

    /// <summary>The raw value of a cell inside the grid.</summary>
    public int this[int x, int y]
    {
        get => _values[x, y];
        set => _values[x, y] = value;
    }

    /// <summary>The raw value of a cell inside the grid.</summary>
    public int this[Cell cell]
    {
        get => _values[cell.X, cell.Y];
        set => _values[cell.X, cell.Y] = value;
    }

    /// <summary>Whether the cell lies inside the grid.</summary>
    public bool Contains(Cell cell)
    {
        return cell.X >= 0 && cell.X < Width && cell.Y >= 0 && cell.Y < Height;
    }

    /// <summary>The cell's value, 0 outside the grid.</summary>
    public int ValueOrZero(Cell cell)
    {
        return Contains(cell) ? _values[cell.X, cell.Y] : Wall;
    }

    /// <summary>Whether the cell is a path cell; false outside the grid.</summary>
    public bool IsPath(Cell cell)
    {
        return ValueOrZero(cell) == Path;
    }

    /// <summary>How many of the four neighbours are path cells.</summary>
    public int PathNeighbourCount(Cell cell)
    {
        var count = 0;
        foreach (var next in Neighbours(cell))
        {
            if (IsPath(next))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The four neighbours in the order up, down, right, left.</summary>
    public static Cell[] Neighbours(Cell cell)
    {
        return [cell.Up, cell.Down, cell.Right, cell.Left];
    }

    /// <summary>Every path cell, column by column and top to bottom within a column, as the game lists them.</summary>
    public List<Cell> PathCellsByColumn()
    {
        var cells = new List<Cell>();
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (_values[x, y] == Path)
                {
                    cells.Add(new Cell(x, y));
                }
            }
        }

        return cells;
    }

    /// <summary>A grid with the values of a map the game has read.</summary>
    public static MapGrid From(MapArray map)
    {
        var grid = new MapGrid(map.XLen, map.YLen);
        for (var x = 0; x < map.XLen; x++)
        {
            for (var y = 0; y < map.YLen; y++)
            {
                grid[x, y] = map[x, y];
            }
        }

        return grid;
    }

    /// <summary>The game's map of this grid, for running the game's placement on a candidate maze.</summary>
    public MapArray ToMapArray()
    {
        // MapArray copies the values, so the grid stays the tool's to change.
        return new MapArray(_values);
    }

    /// <summary>One row as the map file stores it: the values, column 0 first, separated by commas.</summary>
    public string RowText(int y)
    {
        var values = new string[Width];
        for (var x = 0; x < Width; x++)
        {
            values[x] = _values[x, y].ToString(CultureInfo.InvariantCulture);
        }

        return string.Join(',', values);
    }
}
