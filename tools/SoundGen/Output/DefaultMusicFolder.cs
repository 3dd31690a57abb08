namespace CorridorClash.SoundGen.Output;

/// <summary>Finds the game's sound folder from wherever in the repository the tool is started.</summary>
public static class DefaultMusicFolder
{
    private const string SolutionFile = "CorridorClash.slnx";
    private static readonly string[] MusicFolder = ["src", "Game", "Music"];

    /// <summary>The sound folder of the repository that holds the current directory.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return Path.Combine([folder.FullName, .. MusicFolder]);
            }
        }

        throw new DirectoryNotFoundException(
            $"No {SolutionFile} in the current folder or above it; name the output folder on the command line.");
    }
}
