using System.Text;
using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Levels;

/// <summary>Level files written inline: maps drawn as rows of digits, catalogues as rows of numbers.</summary>
internal static class LevelTexts
{
    /// <summary>A map file whose rows are drawn top first, one digit per cell ("01110").</summary>
    public static string Map(params string[] rows) => MapInOrder(Enumerable.Range(0, rows.Length), rows);

    /// <summary>A map file listing the rows of <paramref name="rows"/> in the order <paramref name="order"/>.</summary>
    public static string MapInOrder(IEnumerable<int> order, string[] rows)
    {
        var units = order.Select(y => $"{{ \"Y\": \"{y}\", \"X\": \"{string.Join(',', rows[y].ToCharArray())}\" }}");
        return $"{{ \"StrUnits\": [ {string.Join(", ", units)} ] }}";
    }

    /// <summary>A catalogue of levels on the maps named "m1", "m2", ... in turn.</summary>
    public static string Catalogue(params (int Power, int Enemies, int SafeTime)[] levels)
    {
        var rows = new StringBuilder();
        for (var i = 0; i < levels.Length; i++)
        {
            var (power, enemies, safe) = levels[i];
            rows.Append(i == 0 ? "" : ", ").Append(
                $"{{ \"lv_id\": \"lv{i + 1}\", \"map_id\": \"m{i + 1}\", \"init_power\": {power}, \"enemy_num\": {enemies}, \"safe_time_s\": {safe}, \"has_boss\": 0 }}");
        }

        return $"{{ \"Infos\": [ {rows} ] }}";
    }

    /// <summary>The grid drawn by <paramref name="rows"/> (top row first, one digit per cell).</summary>
    public static MapArray Grid(params string[] rows)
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

    /// <summary>A rows × columns block of path cells inside a one-cell border: rows × columns path cells.</summary>
    public static string[] OpenField(int columns, int rows)
    {
        var wall = new string('0', columns + 2);
        return [wall, .. Enumerable.Repeat("0" + new string('1', columns) + "0", rows), wall];
    }
}
