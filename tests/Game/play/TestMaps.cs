using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Play;

/// <summary>Small fixture grids written as text, one string per row from the top, one digit per cell.</summary>
internal static class TestMaps
{
    public static MapArray FromRows(params string[] rows)
    {
        var cells = new int[rows[0].Length, rows.Length];
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                cells[x, y] = rows[y][x] - '0';
            }
        }

        return new MapArray(cells);
    }

    /// <summary>A grid of the given size, each cell path with probability <paramref name="pathShare"/>, the rest mostly 0 and sometimes 2.</summary>
    public static MapArray Random(Random random, int xlen, int ylen, double pathShare)
    {
        var cells = new int[xlen, ylen];
        for (var x = 0; x < xlen; x++)
        {
            for (var y = 0; y < ylen; y++)
            {
                cells[x, y] = random.NextDouble() < pathShare ? 1 : random.Next(4) == 0 ? 2 : 0;
            }
        }

        return new MapArray(cells);
    }
}
