using CorridorClash.Game.Levels;

namespace CorridorClash.Bench.Play;

/// <summary>
/// A seeded maze of one-cell corridors: rooms on the odd cells, joined by a depth-first walk, then a few extra
/// openings so that some ways round exist, as in the game's levels.
/// </summary>
internal static class MazeBuilder
{
    public static MapArray Build(int xlen, int ylen, int seed)
    {
        var random = new Random(seed);
        var cells = new int[xlen, ylen];
        var stack = new Stack<(int X, int Y)>();
        cells[1, 1] = 1;
        stack.Push((1, 1));
        Span<(int X, int Y)> steps = [(0, -2), (0, 2), (-2, 0), (2, 0)];
        while (stack.Count > 0)
        {
            var (x, y) = stack.Peek();
            random.Shuffle(steps);
            var moved = false;
            foreach (var (dx, dy) in steps)
            {
                var (nx, ny) = (x + dx, y + dy);
                if (nx > 0 && ny > 0 && nx < xlen - 1 && ny < ylen - 1 && cells[nx, ny] == 0)
                {
                    cells[x + dx / 2, y + dy / 2] = 1;
                    cells[nx, ny] = 1;
                    stack.Push((nx, ny));
                    moved = true;
                    break;
                }
            }

            if (!moved)
            {
                stack.Pop();
            }
        }

        for (var i = 0; i < xlen * ylen / 20; i++)
        {
            var x = random.Next(1, xlen - 1);
            var y = random.Next(1, ylen - 1);
            if ((x + y) % 2 == 1)
            {
                cells[x, y] = 1;
            }
        }

        return new MapArray(cells);
    }
}
