using System.Globalization;
using System.Text.Json;

namespace CorridorClash.Game.Levels.Checking;

/// <summary>
/// Checks the text of one map file against the rules the loader takes for granted and, when they hold,
/// returns its grid: at least one row, row indices 0 ..&lt; rows each once, integer values with no empty piece,
/// equal row lengths, at least one path cell, one connected network, no path cell without a path neighbour.
/// </summary>
public static class MapFileCheck
{
    // What the loader's integer parsing accepts: an optional sign and surrounding blanks.
    private const NumberStyles IntegerStyle =
        NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    /// <summary>Adds every fault of <paramref name="json"/> to <paramref name="faults"/>; the grid when there are none.</summary>
    public static MapArray? Check(string file, string json, List<LevelFault> faults)
    {
        var before = faults.Count;
        var rows = ReadRows(file, json, faults);
        if (rows is null)
        {
            return null;
        }

        if (rows.Count == 0)
        {
            faults.Add(new LevelFault(file, null, LevelRules.AtLeastOneRow, "the map has no rows"));
            return null;
        }

        // Before any row is parsed: a map too large to build is not worth the time its other rules would take.
        var tooLarge = MapLimits.RowsProblem(rows.Count)
                       ?? rows.Select(r => MapLimits.ColumnsProblem(r.Y, MapLimits.ValueCount(r.X))).FirstOrDefault(p => p is not null);
        if (tooLarge is not null)
        {
            faults.Add(new LevelFault(file, null, LevelRules.MapSize, tooLarge));
            return null;
        }

        var values = new int[]?[rows.Count];
        for (var entry = 0; entry < rows.Count; entry++)
        {
            var (yText, xText) = rows[entry];
            if (!int.TryParse(yText, IntegerStyle, CultureInfo.InvariantCulture, out var y) || y < 0 || y >= rows.Count)
            {
                faults.Add(new LevelFault(file, null, LevelRules.RowIndices,
                    $"entry {entry} has the row index \"{yText}\", not an integer in 0 ..< {rows.Count}"));
                continue;
            }

            if (values[y] is not null)
            {
                faults.Add(new LevelFault(file, y, LevelRules.RowIndices, "this row index appears more than once"));
                continue;
            }

            values[y] = ParseRow(file, xText, y, faults);
        }

        var width = Array.Find(values, v => v is not null)?.Length ?? 0;
        for (var y = 0; y < values.Length; y++)
        {
            if (values[y] is { } row && row.Length != width)
            {
                faults.Add(new LevelFault(file, y, LevelRules.EqualRowLengths,
                    $"{row.Length} values where the first row has {width}"));
            }
        }

        if (faults.Count > before)
        {
            return null;
        }

        var cells = new int[width, rows.Count];
        for (var y = 0; y < rows.Count; y++)
        {
            for (var x = 0; x < width; x++)
            {
                cells[x, y] = values[y]![x];
            }
        }

        var map = new MapArray(cells);
        CheckNetwork(file, map, faults);
        return faults.Count > before ? null : map;
    }

    /// <summary>The path cells in column-by-column order, as the board and the placement list them.</summary>
    public static List<GridCoor> PathCells(MapArray map)
    {
        var cells = new List<GridCoor>();
        for (var x = 0; x < map.XLen; x++)
        {
            for (var y = 0; y < map.YLen; y++)
            {
                if (map.IsPath(x, y))
                {
                    cells.Add(new GridCoor(x, y));
                }
            }
        }

        return cells;
    }

    /// <summary>
    /// Adds a fault when the grid has no path cell, for every path cell without a path neighbour, and for every
    /// network that cannot be reached from the first path cell.
    /// </summary>
    public static void CheckNetwork(string file, MapArray map, List<LevelFault> faults)
    {
        var path = PathCells(map);
        if (path.Count == 0)
        {
            faults.Add(new LevelFault(file, null, LevelRules.HasPath, "no cell holds the path value 1"));
            return;
        }

        foreach (var cell in path)
        {
            if (PathNeighbours(map, cell) == 0)
            {
                faults.Add(new LevelFault(file, cell.Y, LevelRules.NoIsolatedCell,
                    $"path cell {cell} has no path neighbour"));
            }
        }

        // One fault per separate network, named by its first cell, rather than one per stranded cell.
        var reached = new bool[map.XLen, map.YLen];
        Reach(map, path[0], reached);
        foreach (var cell in path)
        {
            if (!reached[cell.X, cell.Y])
            {
                var size = Reach(map, cell, reached);
                faults.Add(new LevelFault(file, cell.Y, LevelRules.Connected,
                    $"the {size} path cells from {cell} on cannot be reached from {path[0]}"));
            }
        }
    }

    private static int PathNeighbours(MapArray map, GridCoor c) =>
        (map.IsPath(c.X, c.Y - 1) ? 1 : 0) + (map.IsPath(c.X, c.Y + 1) ? 1 : 0)
        + (map.IsPath(c.X - 1, c.Y) ? 1 : 0) + (map.IsPath(c.X + 1, c.Y) ? 1 : 0);

    /// <summary>Marks the network of <paramref name="start"/> in <paramref name="reached"/>; returns its size.</summary>
    private static int Reach(MapArray map, GridCoor start, bool[,] reached)
    {
        var queue = new Queue<GridCoor>();
        var size = 1;
        reached[start.X, start.Y] = true;
        queue.Enqueue(start);
        while (queue.TryDequeue(out var c))
        {
            Visit(c.X, c.Y - 1);
            Visit(c.X, c.Y + 1);
            Visit(c.X - 1, c.Y);
            Visit(c.X + 1, c.Y);
        }

        return size;

        void Visit(int x, int y)
        {
            if (map.IsPath(x, y) && !reached[x, y])
            {
                reached[x, y] = true;
                size++;
                queue.Enqueue(new GridCoor(x, y));
            }
        }
    }

    private static List<(string Y, string X)>? ReadRows(string file, string json, List<LevelFault> faults)
    {
        JsonDocument document;
        try
        {
            document = LevelJson.Parse(json, file);
        }
        catch (LevelDataException error)
        {
            faults.Add(new LevelFault(file, null, LevelRules.Json, error.Problem));
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("StrUnits", out var units)
                || units.ValueKind != JsonValueKind.Array)
            {
                faults.Add(new LevelFault(file, null, LevelRules.Shape, "the map must be an object with a \"StrUnits\" array"));
                return null;
            }

            var rows = new List<(string Y, string X)>();
            var entry = 0;
            foreach (var unit in units.EnumerateArray())
            {
                if (unit.ValueKind != JsonValueKind.Object
                    || !unit.TryGetProperty("Y", out var y) || y.ValueKind != JsonValueKind.String
                    || !unit.TryGetProperty("X", out var x) || x.ValueKind != JsonValueKind.String)
                {
                    faults.Add(new LevelFault(file, null, LevelRules.Shape,
                        $"entry {entry} lacks the string keys \"Y\" and \"X\""));
                }
                else
                {
                    rows.Add((y.GetString()!, x.GetString()!));
                }

                entry++;
            }

            return rows.Count == entry ? rows : null;
        }
    }

    private static int[]? ParseRow(string file, string text, int y, List<LevelFault> faults)
    {
        var pieces = text.Split(',');
        var values = new int[pieces.Length];
        var ok = true;
        for (var x = 0; x < pieces.Length; x++)
        {
            if (!int.TryParse(pieces[x], IntegerStyle, CultureInfo.InvariantCulture, out values[x]))
            {
                var what = pieces[x].Trim().Length == 0 ? "an empty piece" : $"\"{pieces[x]}\"";
                faults.Add(new LevelFault(file, y, LevelRules.IntegerValues, $"column {x} holds {what}, not an integer"));
                ok = false;
            }
        }

        return ok ? values : null;
    }
}
