using System.Text;
using CorridorClash.Game.Levels;

namespace CorridorClash.Bench.Levels;

/// <summary>
/// A level like the largest shipped ones, made when the game's data is not beside the binaries: a 15 × 21 grid
/// carved as a maze on the odd cells, with a few walls knocked through for loops, and 18 enemies.
/// </summary>
internal static class LargeLevelData
{
    public const int Columns = 15;
    public const int Rows = 21;
    public const int Enemies = 18;

    /// <summary>The catalogue ("Data/LevelInfo") and its one map, by resource path.</summary>
    public static Dictionary<string, string> Files(int seed = 7) => new()
    {
        [LevelFiles.CataloguePath] =
            $"{{ \"Infos\": [ {{ \"lv_id\": \"lv_big\", \"map_id\": \"big\", \"init_power\": 1, \"enemy_num\": {Enemies}, \"safe_time_s\": 10, \"has_boss\": 0 }} ] }}",
        [LevelFiles.MapFolder + "big"] = MapJson(Carve(seed)),
    };

    private static int[,] Carve(int seed)
    {
        var rng = new Random(seed);
        var cells = new int[Columns, Rows];
        var stack = new Stack<(int X, int Y)>();
        cells[1, 1] = 1;
        stack.Push((1, 1));
        (int, int)[] steps = [(0, -2), (0, 2), (2, 0), (-2, 0)];
        while (stack.Count > 0)
        {
            var (x, y) = stack.Peek();
            var open = steps.Select(s => (X: x + s.Item1, Y: y + s.Item2))
                .Where(n => n.X > 0 && n.Y > 0 && n.X < Columns - 1 && n.Y < Rows - 1 && cells[n.X, n.Y] == 0).ToList();
            if (open.Count == 0)
            {
                stack.Pop();
                continue;
            }

            var next = open[rng.Next(open.Count)];
            cells[(x + next.X) / 2, (y + next.Y) / 2] = 1;
            cells[next.X, next.Y] = 1;
            stack.Push(next);
        }

        // Loops, like the shipped mazes have: knock through walls that sit between two corridors.
        for (var knocked = 0; knocked < 14;)
        {
            var x = rng.Next(1, Columns - 1);
            var y = rng.Next(1, Rows - 1);
            var between = cells[x, y] == 0 && ((x % 2 == 0 && y % 2 == 1) || (x % 2 == 1 && y % 2 == 0));
            if (between)
            {
                cells[x, y] = 1;
                knocked++;
            }
        }

        return cells;
    }

    private static string MapJson(int[,] cells)
    {
        var json = new StringBuilder("{ \"StrUnits\": [");
        for (var y = 0; y < Rows; y++)
        {
            var row = string.Join(',', Enumerable.Range(0, Columns).Select(x => cells[x, y]));
            json.Append(y == 0 ? " " : ", ").Append($"{{ \"Y\": \"{y}\", \"X\": \"{row}\" }}");
        }

        return json.Append(" ] }").ToString();
    }
}
