/*
 * Turns the catalogue text into the rows that LevelChecker goes on to test against their maps.
 * Check parses the text and tests the outer shape, then hands each array element to CheckRow,
 * which returns a CatalogueRow or null. Both report into the caller's fault list, so one bad row
 * does not keep later rows from being checked, while unparsable text or a wrong outer shape ends
 * the check with no rows.
 */
using System.Text.Json;

namespace CorridorClash.Game.Levels.Checking;

/// <summary>
/// Checks the catalogue's text: an object with an "Infos" array of row objects, each with its string and whole
/// number keys, and a map id that is a plain file name.
/// </summary>
public static class CatalogueFileCheck
{
    private static readonly string[] TextKeys = ["lv_id", "map_id"];
    /// <summary>
    /// CheckRow reads the parsed numbers by position in this array, so reordering it changes which
    /// value is taken as power, enemy count or safe time. The value of has_boss is checked but not
    /// passed on.
    /// </summary>
    private static readonly string[] NumberKeys = ["init_power", "enemy_num", "safe_time_s", "has_boss"];

    /// <summary>Adds every fault of <paramref name="json"/> to <paramref name="faults"/>; returns the rows that are sound.</summary>
    public static List<CatalogueRow> Check(string file, string json, List<LevelFault> faults)
    {
        var rows = new List<CatalogueRow>();
        JsonDocument document;
        try
        {
            document = LevelJson.Parse(json, file);
        }
        catch (LevelDataException error)
        {
            faults.Add(new LevelFault(file, null, LevelRules.Json, error.Problem));
            return rows;
        }

        // The returned rows hold only strings and integers, so they stay usable after the document
        // is disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("Infos", out var infos)
                || infos.ValueKind != JsonValueKind.Array)
            {
                faults.Add(new LevelFault(file, null, LevelRules.Shape, "the catalogue must be an object with an \"Infos\" array"));
                return rows;
            }

            var level = 0;
            foreach (var row in infos.EnumerateArray())
            {
                // Counted before the check, so a rejected row still uses up its number: if row 1
                // fails and row 2 is sound, the sole result has Level 2.
                level++;
                if (CheckRow(file, row, level, faults) is { } sound)
                {
                    rows.Add(sound);
                }
            }

            if (level == 0)
            {
                faults.Add(new LevelFault(file, null, LevelRules.Shape, "the catalogue lists no level"));
            }
        }

        return rows;
    }

    private static CatalogueRow? CheckRow(string file, JsonElement row, int level, List<LevelFault> faults)
    {
        if (row.ValueKind != JsonValueKind.Object)
        {
            faults.Add(new LevelFault(file, level, LevelRules.Shape, "the row is not an object"));
            return null;
        }

        // The list already holds faults of earlier rows, so only growth past this count marks the
        // current row as broken.
        var before = faults.Count;
        foreach (var key in TextKeys)
        {
            if (!row.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
            {
                faults.Add(new LevelFault(file, level, LevelRules.Shape, $"\"{key}\" is missing or not a string"));
            }
        }

        var numbers = new int[NumberKeys.Length];
        for (var i = 0; i < NumberKeys.Length; i++)
        {
            // The kind is tested first because TryGetInt32 throws on a non-number; it returns
            // false for 1.5 or 3000000000.
            if (!row.TryGetProperty(NumberKeys[i], out var value)
                || value.ValueKind != JsonValueKind.Number
                || !value.TryGetInt32(out numbers[i]))
            {
                faults.Add(new LevelFault(file, level, LevelRules.IntegerValues,
                    $"\"{NumberKeys[i]}\" is missing or not a whole number"));
            }
        }

        if (faults.Count > before)
        {
            return null;
        }

        // The key checks above report together, but from here the first failure ends the row.
        var mapId = row.GetProperty("map_id").GetString()!;
        if (!MapFileName.IsPlain(mapId))
        {
            faults.Add(new LevelFault(file, level, LevelRules.MapId,
                $"\"{mapId}\" is not a plain file name inside the map folder"));
            return null;
        }

        if (LevelPlayability.StartingPowerProblem(numbers[0]) is { } power)
        {
            faults.Add(new LevelFault(file, level, LevelRules.StartingPower, power));
            return null;
        }

        // Zero passes; LevelChecker tests the upper bound once the map is known.
        if (numbers[1] < 0)
        {
            faults.Add(new LevelFault(file, level, LevelRules.EnemyCount, $"enemy_num {numbers[1]} is negative"));
            return null;
        }

        return new CatalogueRow(level, mapId, numbers[0], numbers[1], numbers[2]);
    }
}
