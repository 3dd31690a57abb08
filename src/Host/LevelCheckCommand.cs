using CorridorClash.Engine.Storage.Files;
using CorridorClash.Game.Levels.Checking;
using CorridorClash.Hosting;

namespace CorridorClash.Host;

/// <summary>
/// The level check run from the command line: every fault on its own line (file, row, rule, what was found),
/// then a count; the exit status tells a script whether the data may ship.
/// </summary>
public static class LevelCheckCommand
{
    public static int Run(string folder, TextWriter output, TextWriter error)
    {
        var dataFolder = folder == RunOptions.ShippedData
            ? Path.Combine(AppContext.BaseDirectory, "Data")
            : Path.GetFullPath(folder);
        if (NotAFolder(dataFolder) is { } problem)
        {
            error.WriteLine($"--check-levels: {problem}");
            return ExitCodes.BadCommandLine;
        }

        var faults = LevelChecker.CheckFolder(dataFolder, PlacementTrial.Try);
        foreach (var fault in faults)
        {
            error.WriteLine(fault);
        }

        if (faults.Count > 0)
        {
            error.WriteLine($"{faults.Count} fault(s) in the level data in {dataFolder}");
            return ExitCodes.LevelDataFaults;
        }

        output.WriteLine($"the level data in {dataFolder} breaks no rule");
        return ExitCodes.Ok;
    }

    // A folder reached through a link is as good as any.
    private static string? NotAFolder(string path)
    {
        if (Directory.Exists(path))
        {
            return null;
        }

        try
        {
            var kind = RegularFile.KindAt(ResolvedPath.Of(path));
            return kind == FileKind.Missing
                ? $"folder '{path}' does not exist"
                : $"'{path}' is {kind.Describe()}, not a folder";
        }
        catch (IOException e)
        {
            return $"'{path}' cannot be used: {e.Message}";
        }
    }
}
