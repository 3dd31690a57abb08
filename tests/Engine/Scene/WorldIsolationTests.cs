/*
 * Checks that single instances, the seeded random source and the log belong to a World and not to
 * the process, although code reaches them through static members. Creating a World makes it
 * current on its thread, and disposing it gives the thread back to the world that was current
 * before, or to none. The tests run worlds side by side on two threads, nested on one thread, and
 * torn down, then read the static members to see which world answers. The Singleton fields are
 * shared by all the tests, so isolation rests on the worlds alone.
 */
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Random;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Scene;

public sealed class WorldIsolationTests
{
    /// <summary>
    /// The static object is only a key: the value read or set through it is kept by the running
    /// world. The name given here turns up in the error raised when no world runs.
    /// </summary>
    private static readonly Singleton<string> Named = new("named");
    private static readonly Singleton<Publisher> Published = new(nameof(Publisher));

    [Fact]
    public void Two_worlds_on_two_threads_each_keep_their_own_single_instances_random_source_and_log()
    {
        var results = new Dictionary<string, (string? Named, int[] Draws, string[] Lines)>();
        var failures = new List<Exception>();

        // Both worlds exist at once: each thread waits for the other before it reads back what it set.
        using var together = new Barrier(2);
        var left = new Thread(() => LiveBeside("left", seed: 3, together));
        var right = new Thread(() => LiveBeside("right", seed: 8, together));

        void LiveBeside(string name, int seed, Barrier barrier)
        {
            try
            {
                var sink = new MemoryLogSink();
                using var world = new World { LogSink = sink };
                GameRandom.Seed(seed);
                Named.Value = name;
                // Both threads have seeded and set their values before either goes on, so state
                // shared between them would show as the other side's name or a disturbed draw
                // sequence.
                barrier.SignalAndWait();
                Log.Info("line of " + name);
                var draws = Enumerable.Range(0, 8).Select(_ => GameRandom.Range(0, 1000)).ToArray();
                // Neither thread reads back or disposes its world until both have logged and
                // drawn.
                barrier.SignalAndWait();
                lock (results)
                {
                    // Dictionary is not built for concurrent writes, so the two threads store
                    // their results under a lock.
                    results[name] = (Named.Value, draws, sink.Lines.Select(l => l.Message).ToArray());
                }
            }
            catch (Exception e)
            {
                lock (failures)
                {
                    failures.Add(e);
                }

                // A thread that failed will not signal again. Leaving the barrier lets the other
                // one pass instead of waiting forever, so both joins return and the failure is
                // reported.
                barrier.RemoveParticipant();
            }
        }

        left.Start();
        right.Start();
        left.Join();
        right.Join();

        Assert.Empty(failures);
        foreach (var (name, seed) in new[] { ("left", 3), ("right", 8) })
        {
            // A separate source with the same seed gives the expected draws. Had the two threads
            // drawn from one source, at least one of the sequences would differ.
            var alone = new RandomSource(seed);
            Assert.Equal(name, results[name].Named);
            Assert.Equal(Enumerable.Range(0, 8).Select(_ => alone.Range(0, 1000)), results[name].Draws);
            Assert.Equal(["line of " + name], results[name].Lines);
        }
    }

    [Fact]
    public void A_scratch_world_made_inside_a_running_one_hands_the_thread_back_when_torn_down()
    {
        using var game = new World();
        Named.Value = "game";

        using (var scratch = new World())
        {
            Assert.Same(scratch, World.Current);
            // The inner world starts with no value of its own and does not fall back to the outer
            // world's "game".
            Assert.Null(Named.Value);
            Named.Value = "scratch";
        }

        Assert.Same(game, World.Current);
        Assert.Equal("game", Named.Value);
    }

    [Fact]
    public void A_component_publishes_into_the_world_it_lives_in_whichever_world_runs_on_the_thread()
    {
        using var first = new World();
        using var second = new World();

        // The second world is current here because it was created last, yet Awake must publish
        // into the first, where the component lives.
        var publisher = first.CreateObject("publisher").AddComponent<Publisher>();
        var late = second.CreateObject("late").AddComponent<Publisher>();
        // During the frame the first world is current, so Update sees its own publisher.
        // Afterwards the thread is back with the second world, which is why Published.Value is
        // then the late one.
        first.RunFrame(0.02f);

        Assert.Same(publisher, Published.In(first));
        Assert.Same(late, Published.In(second));
        Assert.Same(publisher, publisher.SeenInUpdate);
        Assert.Same(late, Published.Value);
    }

    [Fact]
    public void Tearing_a_world_down_drops_its_instances_and_leaves_the_thread_without_a_world()
    {
        var world = new World();
        Named.Value = "kept";
        Assert.Equal(1, world.SingleInstances.Count);

        world.Dispose();

        Assert.Equal(0, world.SingleInstances.Count);
        Assert.Null(World.Current);
        Assert.Null(Named.Value);
        // Without a world, reading gives null but setting throws, since there is nowhere to keep
        // the value.
        var error = Assert.Throws<InvalidOperationException>(() => Named.Value = "orphan");
        Assert.Contains("named: no world runs on this thread", error.Message);
    }

    [Fact]
    public void Work_handed_to_a_worker_logs_where_its_world_does_and_nowhere_else()
    {
        var sink = new MemoryLogSink();
        using var world = new World { LogSink = sink };
        // The log route is taken on the world's own thread, because the worker has no running
        // world to find it through.
        var handed = Log.OfRunningWorld();

        OwnThread.Run(() =>
        {
            using (Log.RouteTo(handed))
            {
                Log.Error("the worker's failure");
            }

            // Once the route is disposed, the worker's lines no longer reach this world's sink, so
            // just the first error is expected there.
            Log.Error("a line of no world");
            return 0;
        });

        Assert.Equal(["the worker's failure"], sink.Errors);
    }

    private sealed class Publisher : Component
    {
        public Publisher? SeenInUpdate { get; private set; }

        protected internal override void Awake() => Published.Value = this;

        protected internal override void Update() => SeenInUpdate = Published.Value;
    }
}
