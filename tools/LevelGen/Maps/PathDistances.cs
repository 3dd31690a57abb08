namespace CorridorClash.LevelGen.Maps;

/// <summary>Walking distances over path cells, by breadth-first search.</summary>
public static class PathDistances
{
    /// <summary>Sentinel for a cell that cannot be reached from the start (or is not path).</summary>
    public const int Unreachable = -1;

    /// <summary>Steps from start to every cell, walking only on path cells; <see cref="Unreachable"/> elsewhere.</summary>
    public static int[,] From(MapGrid grid, Cell start)
    {
        var distances = new int[grid.Width, grid.Height];
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                distances[x, y] = Unreachable;
            }
        }

        if (!grid.IsPath(start))
        {
            return distances;
        }

        var queue = new Queue<Cell>();
        distances[start.X, start.Y] = 0;
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var next in MapGrid.Neighbours(cell))
            {
                if (grid.IsPath(next) && distances[next.X, next.Y] == Unreachable)
                {
                    distances[next.X, next.Y] = distances[cell.X, cell.Y] + 1;
                    queue.Enqueue(next);
                }
            }
        }

        return distances;
    }
}
