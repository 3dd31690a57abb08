/*
 * Feeds console output to BotTableReader and checks the levels it finds, or the message of the
 * FormatException when there is no usable table.
 */
using CorridorClash.Headless.Bots;
using CorridorClash.LevelCurve.Runs;

namespace CorridorClash.Tests.Tools.LevelCurve;

public class BotTableReaderTests
{
    [Fact]
    public void The_table_the_game_prints_reads_back_as_its_levels()
    {
        // The game's own formatter, so a change to its table that the reader cannot follow shows here.
        var runs = new List<LevelRun>
        {
            new(1, true, 12.5f, 40, 22, 22, 1),
            new(2, false, 3f, 5, 2, 20, 1),
            new(2, true, 20f, 50, 20, 20, 1) { Attempt = 2 },
            new(3, false, 9f, 7, 4, 30, 1) { GaveUp = true },
        };

        // Lines before and after the table must be skipped.
        var levels = BotTableReader.Read("warming up\n" + LevelTable.Format(runs) + "frames and memory\n");

        // The two runs of level 2 come back as one level won in 2 attempts.
        Assert.Equal([new(1, true, 1), new(2, true, 2), new(3, false, 1)], levels);
        // A first-try win needs both a win and a single attempt: level 2 took two, and level 3 was
        // lost on its only one.
        Assert.Equal([true, false, false], levels.Select(l => l.FirstTry));
    }

    /// <summary>
    /// The cases fail at successive stages: no header, a header without rows, a row with an unknown
    /// result.
    /// </summary>
    [Theory]
    [InlineData("no table here\n", "no level table")]
    [InlineData("level  result    attempts  timeouts\n0 of 0 levels won\n", "no rows")]
    [InlineData("level  result    attempts  timeouts\n    4  unfinished       1         0\n", "level 4 ended \"unfinished\"")]
    public void Output_without_a_decided_table_is_refused_with_what_is_wrong(string output, string message)
    {
        var error = Assert.Throws<FormatException>(() => BotTableReader.Read(output));

        Assert.Contains(message, error.Message);
    }
}
