namespace CorridorClash.Bench.Levels;

/// <summary>Serves the level files of a data folder ("LevelInfo.json", "LevelMaps/*.json") by resource path.</summary>
internal static class LevelFolder
{
    /// <summary>The data folder copied beside the binaries, when the game's data is there.</summary>
    public static string Shipped => Path.Combine(AppContext.BaseDirectory, "Data");

    public static bool HasCatalogue(string folder) => File.Exists(Path.Combine(folder, "LevelInfo.json"));

    /// <summary>Reads "Data/LevelInfo" as folder/LevelInfo.json and "Data/LevelMaps/x" as folder/LevelMaps/x.json.</summary>
    public static Func<string, string?> Reader(string folder) => path =>
    {
        const string prefix = "Data/";
        var file = Path.Combine(folder, path.StartsWith(prefix, StringComparison.Ordinal) ? path[prefix.Length..] : path) + ".json";
        return File.Exists(file) ? File.ReadAllText(file) : null;
    };

    /// <summary>Serves files held in memory, by resource path.</summary>
    public static Func<string, string?> Reader(IReadOnlyDictionary<string, string> files) => path => files.GetValueOrDefault(path);
}
