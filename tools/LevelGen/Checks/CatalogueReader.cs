/*
 * Turns catalogue JSON into typed rows, stopping with a LevelRuleException at the first entry that
 * breaks the expected shape. Read walks the "Infos" array in file order and has Text and Integer
 * fetch each key, so a row is added only once its values have passed. Problems with the document
 * as a whole carry no level; problems in a row carry that row's number. An empty array gives an
 * empty list, not an error.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace CorridorClash.LevelGen.Checks;

/// <summary>Reads the written catalogue back and checks its shape.</summary>
public static partial class CatalogueReader
{
    /// <summary>Reads and checks the catalogue text; every row must carry every key.</summary>
    public static List<CatalogueRow> Read(string json)
    {
        using var document = Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("Infos", out var infos)
            || infos.ValueKind != JsonValueKind.Array)
        {
            throw new LevelRuleException(null, "the root must be an object with an \"Infos\" array");
        }

        var rows = new List<CatalogueRow>();
        foreach (var row in infos.EnumerateArray())
        {
            // The level number comes from position, not from the file: with two rows already
            // accepted, the next is level 3. This holds because a bad row throws and is never
            // skipped.
            var level = rows.Count + 1;
            if (row.ValueKind != JsonValueKind.Object)
            {
                throw new LevelRuleException(level, "its catalogue row is not an object");
            }

            var mapId = Text(row, "map_id", level);
            if (!MapIdPattern().IsMatch(mapId))
            {
                throw new LevelRuleException(level, $"map id \"{mapId}\" is not a plain file name (letters, digits, underscore)");
            }

            rows.Add(new CatalogueRow(
                level,
                Text(row, "lv_id", level),
                mapId,
                Integer(row, "init_power", level),
                Integer(row, "enemy_num", level),
                Integer(row, "safe_time_s", level),
                Integer(row, "has_boss", level)));
        }

        return rows;
    }

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException error)
        {
            throw new LevelRuleException(null, $"the file is not JSON ({error.Message})");
        }
    }

    private static string Text(JsonElement row, string key, int level)
    {
        // The kind test must come before GetString, which throws on numbers or objects; JSON null
        // is refused here too, so the result is never null.
        if (!row.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
        {
            throw new LevelRuleException(level, $"catalogue key \"{key}\" is missing or not a string");
        }

        return value.GetString()!;
    }

    private static int Integer(JsonElement row, string key, int level)
    {
        // TryGetInt32 throws on a non-number, so the kind is tested first. It returns false for
        // 1.5 or 3000000000, which end in the same error.
        if (!row.TryGetProperty(key, out var value)
            || value.ValueKind != JsonValueKind.Number
            || !value.TryGetInt32(out var number))
        {
            throw new LevelRuleException(level, $"catalogue key \"{key}\" is missing or not an integer");
        }

        return number;
    }

    [GeneratedRegex("^[A-Za-z0-9_]+$")]
    private static partial Regex MapIdPattern();
}
