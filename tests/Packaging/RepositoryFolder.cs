namespace CorridorClash.Tests.Packaging;

/// <summary>The checkout the tests were built from: the folder above their output that holds the solution.</summary>
internal static class RepositoryFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(Path.Combine(dir, "CorridorClash.slnx")))
            {
                return dir;
            }
        }

        throw new DirectoryNotFoundException($"no CorridorClash.slnx in any folder above {AppContext.BaseDirectory}");
    }
}
