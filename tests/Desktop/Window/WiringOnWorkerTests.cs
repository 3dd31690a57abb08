/*
 * Checks that WiringOnWorker wires a world on a worker and hands the outcome back to the thread
 * that started it. The test creates the world and passes it to Start with a WorldBuilder; Join
 * then returns the wired world or throws what went wrong, and Dispose waits for work that was not
 * joined. The wiring has to be disposed before its world, which the tests get by declaring it
 * later or in an inner block.
 */
using CorridorClash.Desktop.Window;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Hosting;

namespace CorridorClash.Tests.Desktop.Window;

public sealed class WiringOnWorkerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-wiring-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_world_wired_on_the_worker_logs_there_into_its_own_sink_and_comes_back_with_its_services()
    {
        // A damaged preference file is reported while the store opens, in the middle of the wiring.
        File.WriteAllText(Path.Combine(_folder, "preferences.json"), "{ damaged");
        var sink = new MemoryLogSink();
        // The sink is attached before the wiring starts, because the damaged file is reported
        // while the wiring is still under way.
        using var world = new World { LogSink = sink };

        using (var wiring = WiringOnWorker.Start(world, new WorldBuilder(new RunOptions { DataDirectory = _folder })
               {
                   OutsideServices = _ => { },
               }))
        {
            Assert.Same(world, wiring.Join().World);
        }

        Assert.Contains(sink.Errors, e => e.Contains("is unreadable", StringComparison.Ordinal));
        Assert.NotNull(world.Services.Find<IPreferenceStore>());
        // The world must be the current one for the thread that joined, not only for the worker
        // that wired it.
        Assert.Same(world, World.Current);
    }

    [Fact]
    public void A_wiring_nobody_joins_is_waited_for_before_its_world_goes()
    {
        using var world = new World();
        var wired = new ManualResetEventSlim();
        var wiring = WiringOnWorker.Start(world, new WorldBuilder(new RunOptions { DataDirectory = _folder })
        {
            OutsideServices = _ =>
            {
                // The pause keeps the wiring busy while Dispose is called, so a Dispose that
                // returned without waiting would find the event not yet set.
                Thread.Sleep(50);
                wired.Set();
            },
        });

        wiring.Dispose();

        Assert.True(wired.IsSet);
    }

    [Fact]
    public void A_failed_wiring_is_thrown_where_it_is_joined()
    {
        using var world = new World();
        using var wiring = WiringOnWorker.Start(world, new WorldBuilder(new RunOptions { DataDirectory = _folder })
        {
            OutsideServices = _ => throw new InvalidOperationException("no services today"),
        });

        // Assert.Throws accepts this exact type only, so Join has to throw the wiring's own
        // exception and not one wrapped in an AggregateException.
        var thrown = Assert.Throws<InvalidOperationException>(() => wiring.Join());
        Assert.Equal("no services today", thrown.Message);
    }
}
