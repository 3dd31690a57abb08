/*
 * Plays a full headless session with the expert bot to show that the first twelve levels can be
 * won. The seed is fixed, and each level gets at most three attempts.
 */
using CorridorClash.Headless.Bots;
using CorridorClash.Headless.Session;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Bots;

public sealed class ExpertRunTests
{
    [Fact]
    public void The_expert_wins_the_first_shipped_levels_each_within_three_attempts()
    {
        using var folder = new TempFolder();
        var options = new RunOptions
        {
            DataDirectory = folder.Path, Seed = 10, Headless = true, Bot = true, BotKind = BotKind.Expert,
        };
        // Declared after the folder and so disposed before it, while its data directory still
        // exists.
        using var session = new HeadlessSession(options, null);
        var bot = new BotRun(session, BotKind.Expert) { AttemptsPerLevel = 3 };

        bot.PlayLevels(12, rebuildFirstLevel: true);

        var levels = LevelTable.Levels(bot.Runs);
        Assert.Equal(Enumerable.Range(1, 12), levels.Select(l => l[^1].Level));
        // Earlier attempts at a level may be lost; the last one has to be won.
        Assert.All(levels, attempts => Assert.True(attempts[^1].Won, LevelTable.Format(bot.Runs)));
        Assert.All(bot.Runs, run => Assert.False(run.TimedOut, run.ToString()));
    }
}
