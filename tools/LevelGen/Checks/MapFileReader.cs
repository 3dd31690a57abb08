/*
 * Parses a map's JSON text in two stages and throws a LevelRuleException for the given level at
 * the first broken rule. ReadRows pulls the raw "Y" and "X" strings out of "StrUnits"; Read then
 * places each parsed row at the index its "Y" names, so the entries may stand in any order. Only
 * when every row is in place are the widths compared and the grid filled. Cell values need only be
 * integers here; their meaning is not checked.
 */
using System.Globalization;
using System.Text.Json;
using CorridorClash.LevelGen.Maps;

namespace CorridorClash.LevelGen.Checks;

/// <summary>
/// Reads a written map file back into a grid, checking the file rules the game's loader takes for granted: at
/// least one row, row indices 0 ..&lt; rows each once, integer values with no empty piece, equal row lengths.
/// </summary>
public static class MapFileReader
{
    // What the game's integer parsing accepts: an optional sign and surrounding blanks.
    private const NumberStyles IntegerStyle =
        NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    /// <summary>The grid of a map text, or a <see cref="LevelRuleException"/> for the given level.</summary>
    public static MapGrid Read(string json, int level)
    {
        var rows = ReadRows(json, level);
        if (rows.Count == 0)
        {
            throw new LevelRuleException(level, "its map has no rows");
        }

        var values = new int[rows.Count][];
        foreach (var (yText, xText) in rows)
        {
            if (!int.TryParse(yText, IntegerStyle, CultureInfo.InvariantCulture, out var y) || y < 0 || y >= rows.Count)
            {
                throw new LevelRuleException(level, $"row index \"{yText}\" is not an integer in 0 ..< {rows.Count}");
            }

            // A slot stays null until its row arrives. As there are as many slots as entries,
            // refusing repeats and indices out of range also proves that no row is missing: with
            // three entries, 0, 2, 2 fails here and 0, 1, 3 fails above.
            if (values[y] is not null)
            {
                throw new LevelRuleException(level, $"row index {y} appears more than once");
            }

            values[y] = ParseRow(xText, y, level);
        }

        // Row 0 is certain to be filled by now and sets the width for the others. The width is at
        // least 1, because splitting always yields a piece and an empty piece is refused.
        var width = values[0].Length;
        var grid = new MapGrid(width, rows.Count);
        for (var y = 0; y < rows.Count; y++)
        {
            if (values[y].Length != width)
            {
                throw new LevelRuleException(level, $"row {y} has {values[y].Length} values, row 0 has {width}");
            }

            for (var x = 0; x < width; x++)
            {
                grid[x, y] = values[y][x];
            }
        }

        return grid;
    }

    private static List<(string Y, string X)> ReadRows(string json, int level)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException error)
        {
            throw new LevelRuleException(level, $"its map file is not JSON ({error.Message})");
        }

        // The strings are copied out inside this block, since the elements cannot be read once the
        // document is disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("StrUnits", out var units)
                || units.ValueKind != JsonValueKind.Array)
            {
                throw new LevelRuleException(level, "its map must be an object with a \"StrUnits\" array");
            }

            var rows = new List<(string Y, string X)>();
            foreach (var unit in units.EnumerateArray())
            {
                if (unit.ValueKind != JsonValueKind.Object
                    || !unit.TryGetProperty("Y", out var y) || y.ValueKind != JsonValueKind.String
                    || !unit.TryGetProperty("X", out var x) || x.ValueKind != JsonValueKind.String)
                {
                    // Each earlier entry added one row, so the count is the zero-based position of
                    // the faulty entry.
                    throw new LevelRuleException(level, $"map entry {rows.Count} lacks the string keys \"Y\" and \"X\"");
                }

                rows.Add((y.GetString()!, x.GetString()!));
            }

            return rows;
        }
    }

    private static int[] ParseRow(string text, int y, int level)
    {
        var pieces = text.Split(',');
        var values = new int[pieces.Length];
        for (var x = 0; x < pieces.Length; x++)
        {
            // Tested apart from the parse to give a clearer message: "1,,0" reports an empty value
            // at column 1, and a trailing comma reports one past the last number.
            if (pieces[x].Trim().Length == 0)
            {
                throw new LevelRuleException(level, $"row {y} has an empty value at column {x}");
            }

            if (!int.TryParse(pieces[x], IntegerStyle, CultureInfo.InvariantCulture, out values[x]))
            {
                throw new LevelRuleException(level, $"row {y} column {x} holds \"{pieces[x]}\", not an integer");
            }
        }

        return values;
    }
}
