/*
 * Exercises the level check as a command: it is given a folder and two writers, and answers with
 * an exit code. Good data is reported on the output writer; faults and unusable paths go to the
 * error writer. The exit code keeps faults in the data apart from a path that is no folder at all.
 */
using CorridorClash.Host;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage.Files;

namespace CorridorClash.Tests.Host;

public sealed class LevelCheckCommandTests
{
    [Fact]
    public void TheShippedDataPassesAndABrokenFolderFailsWithEveryFaultNamed()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(ExitCodes.Ok, LevelCheckCommand.Run(RunOptions.ShippedData, output, error));
        Assert.Contains("breaks no rule", output.ToString());

        var folder = Directory.CreateTempSubdirectory("broken-levels-").FullName;
        try
        {
            // One row is enough to fail: it lacks init_power, and the message must give the file,
            // the row, the rule and the field.
            File.WriteAllText(Path.Combine(folder, "LevelInfo.json"), """{"Infos": [{"lv_id": "1", "map_id": "../x"}]}""");
            // A fresh writer keeps anything from the first run out of the checks below.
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

    [Theory]
    [InlineData("a file", "--check-levels: '{path}' is a file, not a folder")]
    [InlineData("a named pipe", "--check-levels: '{path}' is a named pipe, not a folder")]
    [InlineData("nothing", "--check-levels: folder '{path}' does not exist")]
    public void Something_other_than_a_folder_is_named_for_what_it_is(string planted, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("check-levels-").FullName;
        try
        {
            var path = Path.Combine(folder, "LevelInfo.json");
            // For "nothing" neither branch runs, so the path stays absent.
            if (planted == "a file")
            {
                File.WriteAllText(path, "{}");
            }
            else if (planted == "a named pipe")
            {
                SpecialFiles.Plant(SpecialFiles.Pipe, path, path);
            }

            var error = new StringWriter();

            Assert.Equal(ExitCodes.BadCommandLine, LevelCheckCommand.Run(path, new StringWriter(), error));
            // The whole text is compared, not a part of it, so one line is all that may be
            // printed; TrimEnd only drops its line ending.
            Assert.Equal(expected.Replace("{path}", path), error.ToString().TrimEnd());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
