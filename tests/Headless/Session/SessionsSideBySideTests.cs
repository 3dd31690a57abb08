using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Scripts;
using CorridorClash.Headless.Session;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Session;

/// <summary>Two games in one process, each on a thread of its own, play as each would alone.</summary>
public sealed class SessionsSideBySideTests
{
    private sealed record Played(string Trace, string[] Log, int ForeignSightings);

    [Fact]
    public void Two_seeded_replays_on_two_threads_at_once_give_the_traces_and_logs_each_gives_alone()
    {
        var steps = ScriptParser.Parse(HeadlessRunTests.CommittedScript("first-level.txt"));
        var alone3 = OnThread(() => Replay(steps, seed: 3, "run of seed 3", beside: null));
        var alone8 = OnThread(() => Replay(steps, seed: 8, "run of seed 8", beside: null));

        // The two frame loops go in step: each frame of one waits for the same frame of the other, so both
        // worlds are alive and busy at the same time for the whole run.
        using var lockstep = new Barrier(2);
        Played? beside3 = null;
        Played? beside8 = null;
        var three = new Thread(() => beside3 = Replay(steps, seed: 3, "run of seed 3", lockstep));
        var eight = new Thread(() => beside8 = Replay(steps, seed: 8, "run of seed 8", lockstep));
        three.Start();
        eight.Start();
        three.Join();
        eight.Join();

        Assert.NotEqual(alone3.Trace, alone8.Trace);
        Assert.Equal(alone3.Trace, beside3!.Trace);
        Assert.Equal(alone8.Trace, beside8!.Trace);
        Assert.Equal(alone3.Log, beside3.Log);
        Assert.Equal(alone8.Log, beside8.Log);
        Assert.Contains("Normal: run of seed 3", beside3.Log);
        Assert.DoesNotContain("Normal: run of seed 8", beside3.Log);
        Assert.Contains("Normal: run of seed 8", beside8.Log);
        Assert.DoesNotContain("Normal: run of seed 3", beside8.Log);
        Assert.Equal(0, beside3.ForeignSightings);
        Assert.Equal(0, beside8.ForeignSightings);
    }

    private static Played Replay(IReadOnlyList<ScriptStep> steps, int seed, string mark, Barrier? beside)
    {
        using var folder = new TempFolder();
        var trace = new StringWriter();
        var log = new MemoryLogSink();
        var options = new RunOptions { DataDirectory = folder.Path, Seed = seed, Headless = true };
        var foreign = 0;
        try
        {
            using var session = new HeadlessSession(options, trace, log);
            Log.Info(mark);
            session.AfterFrame = s =>
            {
                // Every single instance this thread reaches lives in this session's world.
                if (World.Current != s.World || Foreign(PlayManager.Instance, s.World) || Foreign(LevelManager.Instance, s.World))
                {
                    foreign++;
                }

                beside?.SignalAndWait();
            };
            HeadlessHost.Play(session, options, steps, TextWriter.Null);
        }
        finally
        {
            beside?.RemoveParticipant();
        }

        // Wall-clock timings differ from run to run; every other line must be the same.
        var lines = log.Lines.Select(l => $"{l.Level}: {l.Message}").Where(l => !l.Contains(" ms after ")).ToArray();
        return new Played(trace.ToString(), lines, foreign);
    }

    private static bool Foreign(Component? instance, World world) => instance is not null && instance.World != world;

    private static T OnThread<T>(Func<T> work) => CorridorClash.Tests.Engine.Scene.OwnThread.Run(work);
}
