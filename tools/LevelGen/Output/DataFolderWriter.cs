using System.Text;
using CorridorClash.LevelGen.Levels;

namespace CorridorClash.LevelGen.Output;

/// <summary>Writes the catalogue and the map files into a data folder.</summary>
public static class DataFolderWriter
{
    private static readonly Encoding Utf8WithoutMark = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes every file and removes map files that no level names any more, so a regenerated folder holds
    /// exactly the generated data.
    /// </summary>
    public static void Write(string dataFolder, IReadOnlyList<GeneratedLevel> levels)
    {
        var mapFolder = Path.Combine(dataFolder, MapJson.FolderName);
        Directory.CreateDirectory(mapFolder);

        File.WriteAllText(Path.Combine(dataFolder, CatalogueJson.FileName), CatalogueJson.Render(levels), Utf8WithoutMark);

        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in levels)
        {
            var fileName = level.Plan.MapId + ".json";
            if (written.Add(fileName))
            {
                File.WriteAllText(Path.Combine(mapFolder, fileName), MapJson.Render(level.Grid), Utf8WithoutMark);
            }
        }

        foreach (var stale in Directory.EnumerateFiles(mapFolder, "*.json"))
        {
            if (!written.Contains(Path.GetFileName(stale)))
            {
                File.Delete(stale);
            }
        }
    }
}
