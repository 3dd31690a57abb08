using CorridorClash.Game.Play;
using CorridorClash.Headless.Bots;
using CorridorClash.Headless.Session;
using CorridorClash.Headless.Soak;
using CorridorClash.Hosting;
using CorridorClash.Services.Settings;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Soak;

[Collection(ProcessCountersCollection.Name)]
public class SoakRunTests
{
    // The full run is scripts/soak.sh; this is its short form, the same checks over fewer levels.
    private const int Levels = 60;

    [Fact]
    public void A_run_of_many_levels_in_one_process_stays_clean_flat_and_well_formed()
    {
        QuietProcess.WaitForStragglers();
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var traceFile = Path.Combine(folder.Path, "trace.jsonl");
        var options = new RunOptions { DataDirectory = folder.Path, Seed = 1, Headless = true, Bot = true };
        SoakResult result;
        using (var traceOutput = new StreamWriter(traceFile))
        using (var session = new HeadlessSession(options, traceOutput))
        {
            var bot = new BotRun(session) { AttemptSeconds = SoakPlan.GiveUpSeconds };
            using var soak = SoakPlan.Watch(session, () => bot.Runs.Count, Levels);
            bot.Play(Levels, rebuildFirstLevel: true);
            result = soak.Finish(folder.Path, traceFile);
            // Thousands of sounds were played: only those still sounding may be known, none kept once traced.
            Assert.InRange(session.Audio.VoiceCount, 0, 32);
            Assert.Empty(session.Audio.Played);
        }

        Assert.True(result.Problems().Count == 0, result.Format());
        Assert.Equal(Levels, result.Levels);
        Assert.Equal(Levels / SoakPlan.SampleEvery(Levels), result.Samples.Count);
        Assert.NotNull(result.AfterWarmUp);
        // Every level was built and counted; the board pools were used, and hold what the largest level needs.
        Assert.True(result.Pools.Builds >= Levels, result.Format());
        Assert.True(result.Pools.PathNeeded > 0 && result.Pools.PathHeld == result.Pools.PathNeeded, result.Format());
        Assert.True(result.Pools.TurnHeld == result.Pools.TurnNeeded && result.Pools.WallHeld == result.Pools.WallNeeded, result.Format());
        // The analytics logs and the trace were read, not skipped.
        Assert.Contains(result.EventLogs, l => l.File == "flurry.jsonl" && l.Lines > Levels);
        Assert.Contains(result.EventLogs, l => l.File == "trace.jsonl" && l.Lines > Levels);
        // A long run with adverts, analytics and crash logging still writes no key or identifier anywhere.
        var written = Directory.EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText)
            .Concat(log.Infos).Concat(log.Errors).ToList();
        foreach (var secret in Secrets())
        {
            Assert.DoesNotContain(written, text => text.Contains(secret, StringComparison.OrdinalIgnoreCase));
        }
    }

    [Fact]
    public void A_level_that_never_starts_ends_the_run_at_the_timeout_instead_of_waiting_for_ever()
    {
        using var folder = new TempFolder();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = 1, Headless = true, Bot = true };
        using var session = new HeadlessSession(options, null);
        // With the swipe surface switched off the bot cannot make the first swipe: the level waits to start.
        session.AfterFrame = _ => MoveDirectionController.Instance?.SetActive(false);
        var bot = new BotRun(session);

        bot.Play(1, rebuildFirstLevel: true);

        Assert.Empty(bot.Runs);
        Assert.Equal(GameState.WaitinigToStart, PlayManager.Instance?.GameState);
        Assert.InRange(session.Seconds, BotRun.LevelTimeout, BotRun.LevelTimeout + 60);
    }

    private static string[] Secrets()
    {
        using var empty = new TempFolder();
        var s = ServiceSettings.Load(AppContext.BaseDirectory, empty.Path);
        return [s.FlurryApiKey, s.MyTrackerId, s.AppLovin.SdkKey, s.AppLovin.InterstitialUnitId, s.AppLovin.RewardedUnitId,
            s.AppLovin.BannerUnitId, s.TopOn.AppId, s.TopOn.AppKey, s.TopOn.BannerId, s.TopOn.PopId, s.TopOn.RewardId];
    }

    [Fact]
    public void A_level_the_bot_cannot_finish_is_given_up_as_lost_and_retried()
    {
        using var folder = new TempFolder();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = 1, Headless = true, Bot = true };
        using var session = new HeadlessSession(options, null);
        // Half a second is too short for any level: every attempt runs out of time.
        var bot = new BotRun(session) { AttemptSeconds = 0.5 };

        bot.Play(3, rebuildFirstLevel: true);

        Assert.Equal(3, bot.Runs.Count);
        Assert.All(bot.Runs, run => Assert.Equal((1, false, true), (run.Level, run.Won, run.TimedOut)));
        Assert.True(session.Seconds < BotRun.LevelTimeout, $"{session.Seconds} game seconds");
    }
}
