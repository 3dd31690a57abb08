using CorridorClash.Engine.Resources;

namespace CorridorClash.Bench.Levels;

/// <summary>Serves the level files of a data folder ("LevelInfo.json", "LevelMaps/*.json") as the game's resources.</summary>
internal static class LevelFolder
{
    /// <summary>The data folder copied beside the binaries, when the game's data is there.</summary>
    public static string Shipped => Path.Combine(AppContext.BaseDirectory, "Data");

    public static bool HasCatalogue(string folder) => File.Exists(Path.Combine(folder, "LevelInfo.json"));

    /// <summary>
    /// The level files of <paramref name="folder"/> (folder/LevelInfo.json, folder/LevelMaps/x.json) as the
    /// resources "Data/LevelInfo" and "Data/LevelMaps/x", in front of <paramref name="rest"/>.
    /// </summary>
    public static IResourceProvider Resources(string folder, IResourceProvider? rest = null)
    {
        var levels = new MemoryResourceProvider();
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            levels.Add("Data/" + Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes(file));
        }

        return Over(levels, rest);
    }

    /// <summary>Level files held in memory by resource path ("Data/LevelInfo"), in front of <paramref name="rest"/>.</summary>
    public static IResourceProvider Resources(IReadOnlyDictionary<string, string> files, IResourceProvider? rest = null)
    {
        var levels = new MemoryResourceProvider();
        foreach (var (path, text) in files)
        {
            levels.Add(path + ".json", text);
        }

        return Over(levels, rest);
    }

    private static IResourceProvider Over(IResourceProvider levels, IResourceProvider? rest) =>
        new FolderOverlayResourceProvider("Data", levels, rest ?? new MemoryResourceProvider());
}
