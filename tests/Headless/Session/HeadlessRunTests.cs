/*
 * Plays whole games without a window, driven by a script or by the bot, and checks what comes out.
 * The script tests go through Replay, which gives each run a new data folder and returns its trace
 * as text, so runs can be compared or their errors caught. The bot tests keep the session open
 * themselves and read the attempts that BotRun records. Seeds are fixed throughout because the
 * outcomes asserted depend on them.
 */
using CorridorClash.Headless.Bots;
using CorridorClash.Headless.Scripts;
using CorridorClash.Headless.Session;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Session;

public class HeadlessRunTests
{
    /// <summary>
    /// Walks up from the test output folder until a parent holds scripts/name, so it works at any
    /// build output depth inside the repository. Reaching the root without a match throws, naming
    /// the starting folder.
    /// </summary>
    internal static string CommittedScript(string name)
    {
        // The scripts sit at the top of the repository, above the test output.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "scripts", name);
            if (File.Exists(path))
            {
                return File.ReadAllText(path);
            }
        }

        throw new FileNotFoundException($"no scripts/{name} above {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// A new folder per call keeps preferences saved by one run from leaking into the next, which
    /// would make two runs with one seed differ. A ScriptException from a step passes through to
    /// the caller, and the folder and session are still disposed.
    /// </summary>
    private static string Replay(IReadOnlyList<ScriptStep> steps, int seed)
    {
        using var folder = new TempFolder();
        var trace = new StringWriter();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = seed, Headless = true };
        using (var session = new HeadlessSession(options, trace))
        {
            HeadlessHost.Play(session, options, steps, TextWriter.Null);
        }

        return trace.ToString();
    }

    [Fact]
    public void A_committed_script_replayed_with_its_seed_gives_the_same_trace_byte_for_byte()
    {
        var steps = ScriptParser.Parse(CommittedScript("first-level.txt"));

        var first = Replay(steps, seed: 3);
        var second = Replay(steps, seed: 3);

        Assert.Equal(first, second);
        // The trace must have seen the game, not only the script: the level built, play started, the player ran.
        Assert.Contains("\"event\":\"level\"", first);
        Assert.Contains("\"to\":\"Playing\"", first);
        Assert.Contains("\"clip\":\"Run_2\"", first);
        Assert.Contains("\"event\":\"pref\"", first);
        // One step event per parsed step shows that the script was played to its end and no step
        // was traced twice.
        Assert.Equal(steps.Count, first.Split('\n').Count(l => l.Contains("\"event\":\"step\"")));
        // A wait's step names its seconds as the script wrote them.
        Assert.Contains("\"event\":\"step\",\"line\":7,\"kind\":\"Wait\",\"argument\":\"1.5\"", first);
    }

    [Fact]
    public void Another_seed_places_the_elements_elsewhere()
    {
        var steps = ScriptParser.Parse("wait-until state WaitinigToStart 10\n");

        // Only the level event is compared, because the run event at the top of the trace names
        // the seed and would make any two whole traces differ.
        static string Level(string trace) => trace.Split('\n').First(l => l.Contains("\"event\":\"level\""));

        Assert.NotEqual(Level(Replay(steps, seed: 3)), Level(Replay(steps, seed: 4)));
    }

    [Fact]
    public void The_bot_wins_levels_one_to_ten_through_the_panels_with_few_retries()
    {
        using var folder = new TempFolder();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = 10, Headless = true, Bot = true };
        using var session = new HeadlessSession(options, null);
        var bot = new BotRun(session);

        bot.Play(13, rebuildFirstLevel: true);

        // A lost attempt is retried, as a player would; the progress only moves on with a win.
        var won = bot.Runs.Where(r => r.Won).Take(10).ToList();
        Assert.Equal(Enumerable.Range(1, 10), won.Select(r => r.Level));
        // The index of the tenth win counts from zero, so below 12 means at most twelve attempts
        // up to that win: ten won and two lost.
        Assert.True(bot.Runs.ToList().IndexOf(won[^1]) < 12, string.Join("\n", bot.Runs));
        Assert.All(won, run => Assert.True(run.Fights >= 1 && run.Buffs >= 1, $"level {run.Level}: {run}"));
    }

    [Fact]
    public void A_level_lost_on_its_last_allowed_attempt_is_given_up_and_the_next_one_follows()
    {
        using var folder = new TempFolder();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = 28, Headless = true, Bot = true };
        using var session = new HeadlessSession(options, null);
        var bot = new BotRun(session) { AttemptsPerLevel = 1 };

        bot.PlayLevels(5, rebuildFirstLevel: true);

        // One attempt each, whatever its outcome, and the levels in catalogue order.
        Assert.Equal(Enumerable.Range(1, 5), bot.Runs.Select(r => r.Level));
        // With a single attempt allowed, the first loss is also the last one, so giving up must be
        // the exact opposite of winning.
        Assert.All(bot.Runs, r => Assert.Equal((1, !r.Won), (r.Attempt, r.GaveUp)));
        // With this seed the first attempt at level 1 is lost (the shipped levels decide which seeds do), so the
        // giving up has been gone through.
        Assert.Contains(bot.Runs, r => r.GaveUp);
        // A level that was given up counts as done just like a won one, so five levels are done
        // although at least one was lost.
        Assert.Equal(5, bot.LevelsDone);
        Assert.False(bot.Stuck);
    }

    [Fact]
    public void An_attempt_that_runs_out_of_time_is_restarted_and_the_level_given_up_after_the_last()
    {
        using var folder = new TempFolder();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = 10, Headless = true, Bot = true };
        using var session = new HeadlessSession(options, null);
        // Far too short for anyone to win level 1.
        var bot = new BotRun(session) { AttemptSeconds = 3, AttemptsPerLevel = 2 };

        // The table is formatted between the two calls, so it covers level 1 alone. The second
        // call asks for 2 levels and adds only level 2, which means the number includes levels
        // already done.
        bot.PlayLevels(1, rebuildFirstLevel: true);
        var table = LevelTable.Format(bot.Runs);
        bot.PlayLevels(2, rebuildFirstLevel: false);

        // Only the second attempt at each level carries the give-up mark; the first timed out too
        // but was followed by a restart.
        Assert.Equal([(1, 1, false), (1, 2, true), (2, 1, false), (2, 2, true)],
            bot.Runs.Select(r => (r.Level, r.Attempt, r.GaveUp)));
        Assert.All(bot.Runs, r => Assert.True(r.TimedOut && !r.Won, r.ToString()));
        Assert.Contains("    1  gave up          2         2", table);
        Assert.Contains("0 of 1 levels won in 2 attempts (2 lost, 2 of them out of time)", table);
    }

    [Fact]
    public void A_step_that_cannot_be_done_names_its_line()
    {
        var steps = ScriptParser.Parse("# boot\nwait 0.5\n\ntap NoSuchButton\n");

        var error = Assert.Throws<ScriptException>(() => Replay(steps, seed: 1));

        Assert.Equal(4, error.Line);
        Assert.StartsWith("script line 4: no shown button named 'NoSuchButton'", error.Message);
    }

    [Fact]
    public void A_wait_that_times_out_names_its_line()
    {
        var steps = ScriptParser.Parse("wait-until state Finished 0.5\n");

        var error = Assert.Throws<ScriptException>(() => Replay(steps, seed: 1));

        // The whole message is compared, including the limit, which is measured in game time and
        // not by the clock on the wall.
        Assert.Equal("script line 1: state Finished not reached within 0.5 s of game time", error.Message);
    }
}
