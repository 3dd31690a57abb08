using System.Text.Json;

namespace CorridorClash.LevelCurve.Runs;

/// <summary>Reads the size, enemies, starting power and safe time of every level from a game data folder.</summary>
public static class LevelShapes
{
    /// <summary>
    /// The levels of <paramref name="dataFolder"/> (the folder holding <c>LevelInfo.json</c> and <c>LevelMaps/</c>),
    /// in catalogue order.
    /// </summary>
    /// <exception cref="InvalidDataException">A file is missing or not in the game's shape.</exception>
    public static List<LevelShape> Read(string dataFolder)
    {
        var catalogue = Path.Combine(dataFolder, "LevelInfo.json");
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(catalogue));
            var shapes = new List<LevelShape>();
            foreach (var row in document.RootElement.GetProperty("Infos").EnumerateArray())
            {
                var mapId = row.GetProperty("map_id").GetString() ?? "";
                var (columns, rows, path) = MapSize(Path.Combine(dataFolder, "LevelMaps", mapId + ".json"));
                shapes.Add(new LevelShape(
                    shapes.Count + 1,
                    columns,
                    rows,
                    path,
                    row.GetProperty("enemy_num").GetInt32(),
                    row.GetProperty("init_power").GetInt32(),
                    row.GetProperty("safe_time_s").GetInt32()));
            }

            return shapes;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"{catalogue}: {e.Message}", e);
        }
    }

    private static (int Columns, int Rows, int PathCells) MapSize(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var columns = 0;
        var rows = 0;
        var path = 0;
        foreach (var unit in document.RootElement.GetProperty("StrUnits").EnumerateArray())
        {
            var values = (unit.GetProperty("X").GetString() ?? "").Split(',');
            columns = Math.Max(columns, values.Length);
            rows++;
            path += values.Count(value => value.Trim() == "1");
        }

        return (columns, rows, path);
    }
}
