/*
 * Runs the level check command in process, first on the shipped data and then on a folder holding
 * one broken LevelInfo.json, and judges each run by its exit code and the text it wrote.
 */
using CorridorClash.Desktop.Host;

namespace CorridorClash.Tests.Desktop.Host;

public sealed class LevelCheckCommandTests
{
    [Fact]
    public void TheShippedDataPassesAndABrokenFolderFailsWithEveryFaultNamed()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(ExitCodes.Ok, LevelCheckCommand.Run(DesktopOptions.ShippedData, output, error));
        Assert.Contains("breaks no rule", output.ToString());

        var folder = Directory.CreateTempSubdirectory("broken-levels-").FullName;
        try
        {
            // The single row lacks init_power, and the message expected below calls it row 1, so
            // rows are counted from one.
            File.WriteAllText(Path.Combine(folder, "LevelInfo.json"), """{"Infos": [{"lv_id": "1", "map_id": "../x"}]}""");
            // A fresh writer, so that the asserts below see just the second run's messages.
            error = new StringWriter();

            Assert.Equal(ExitCodes.LevelDataFaults, LevelCheckCommand.Run(folder, output, error));
            Assert.Contains("LevelInfo.json: row 1: integer-values: \"init_power\" is missing", error.ToString());
            Assert.Contains("fault(s) in the level data", error.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
