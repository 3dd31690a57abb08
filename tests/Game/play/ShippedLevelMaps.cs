/*
 * Supplies level maps parsed from JSON files on disk while recording the calls made through
 * `ILevelMapSource`. `LoadLevelMap` notes the level and passes it to the static `Read`, which can
 * also be called directly without touching the records.
 */
using System.Text.Json;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

/// <summary>Reads the shipped map files beside the test binaries, level n from "map_" + n in three digits; counts what was asked.</summary>
internal sealed class ShippedLevelMaps : ILevelMapSource
{
    public int CataloguesLoaded { get; private set; }

    public List<int> LevelsLoaded { get; } = new();

    public void LoadCatalogue() => CataloguesLoaded++;

    public MapArray LoadLevelMap(int level)
    {
        // Noted before reading, so a level whose file is missing or malformed still appears in the
        // list.
        LevelsLoaded.Add(level);
        return Read(level);
    }

    public static MapArray Read(int level)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Data", "LevelMaps", $"map_{level:000}.json");
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var rows = json.RootElement.GetProperty("StrUnits").EnumerateArray()
            .Select(r => (Y: int.Parse(r.GetProperty("Y").GetString()!), X: r.GetProperty("X").GetString()!.Split(',')))
            .ToList();
        // The first row sets the width; a longer row would throw and a shorter one leaves zeros.
        var cells = new int[rows[0].X.Length, rows.Count];
        foreach (var (y, values) in rows)
        {
            for (var x = 0; x < values.Length; x++)
            {
                // A row's place comes from its `Y`, not its order in the file: `Y` "2" with `X`
                // "0,1,0" puts the 1 at [1, 2].
                cells[x, y] = int.Parse(values[x]);
            }
        }

        return new MapArray(cells);
    }
}
