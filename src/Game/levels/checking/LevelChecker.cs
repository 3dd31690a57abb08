using CorridorClash.Engine.Resources;

namespace CorridorClash.Game.Levels.Checking;

/// <summary>
/// Checks a data folder (the catalogue "LevelInfo.json" and the maps under "LevelMaps/") against every rule a
/// playable level must follow, and reports each fault with its file, row and rule instead of stopping at the
/// first. The loaders trust the data; this is what makes that trust safe before shipping.
/// </summary>
public static class LevelChecker
{
    public const string CatalogueFile = "LevelInfo.json";
    public const string MapFolder = "LevelMaps";

    /// <summary>
    /// Checks the folder. <paramref name="placement"/>, when given, tries the level's placement on a sound map
    /// and returns a description of the failure, or null when a placement passed.
    /// </summary>
    public static IReadOnlyList<LevelFault> CheckFolder(string dataFolder, Func<CatalogueRow, MapArray, string?>? placement = null)
    {
        var faults = new List<LevelFault>();
        // Read as the game reads its content folder, with the same names, limit and decoding.
        var resources = new FileResourceProvider(dataFolder);
        var catalogue = Read(resources, Path.GetFileNameWithoutExtension(CatalogueFile), CatalogueFile, faults);
        if (catalogue is null)
        {
            return faults;
        }

        var maps = new Dictionary<string, MapArray?>(StringComparer.Ordinal);
        foreach (var row in CatalogueFileCheck.Check(CatalogueFile, catalogue, faults))
        {
            var mapFile = $"{MapFolder}/{row.MapId}.json";
            if (!maps.TryGetValue(row.MapId, out var map))
            {
                var text = Read(resources, $"{MapFolder}/{row.MapId}", mapFile, faults);
                map = text is null ? null : MapFileCheck.Check(mapFile, text, faults);
                maps[row.MapId] = map;
            }

            if (map is null)
            {
                continue;
            }

            var pathCells = MapFileCheck.PathCells(map).Count;
            if (row.EnemyNum >= pathCells)
            {
                faults.Add(new LevelFault(CatalogueFile, row.Level, LevelRules.EnemyCount,
                    $"enemy_num {row.EnemyNum} is not below the {pathCells} path cells of {mapFile}"));
                continue;
            }

            if (placement?.Invoke(row, map) is { } failure)
            {
                faults.Add(new LevelFault(CatalogueFile, row.Level, LevelRules.Placement, failure));
            }
        }

        return faults;
    }

    private static string? Read(IResourceProvider resources, string path, string name, List<LevelFault> faults)
    {
        try
        {
            return LevelFiles.Read(resources, path);
        }
        catch (LevelDataException e)
        {
            faults.Add(new LevelFault(name, null, LevelRules.Readable, e.Problem));
            return null;
        }
    }
}
