namespace CorridorClash.LevelGen.Output;

/// <summary>Finds the game's data folder from wherever in the repository the tool is started.</summary>
public static class DefaultDataFolder
{
    private const string SolutionFile = "CorridorClash.slnx";
    private static readonly string[] DataFolder = ["src", "Game", "Data"];

    /// <summary>The data folder of the repository that holds the current directory.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return Path.Combine([folder.FullName, .. DataFolder]);
            }
        }

        throw new DirectoryNotFoundException(
            $"No {SolutionFile} in the current folder or above it; name the output folder on the command line.");
    }
}
