namespace CorridorClash.LevelCurve;

/// <summary>Finds the game's Release build in the repository the tool is run from.</summary>
public static class GameLocation
{
    /// <summary>The game's executable under src/Host's Release output, found from the working folder upwards.</summary>
    /// <exception cref="InvalidOperationException">No folder above holds the solution.</exception>
    public static string ReleaseBuild()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "CorridorClash.slnx")))
            {
                return Path.Combine(folder.FullName, "src", "Host", "bin", "Release", "net10.0", "corridorclash");
            }
        }

        throw new InvalidOperationException("not inside the repository: give the game with --game FILE");
    }
}
