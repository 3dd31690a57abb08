using CorridorClash.Engine.Scene;
using CorridorClash.Hosting;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// Wires a world's services on a worker while the main thread opens the window: the wiring draws nothing and
/// calls no window function, and a world may be built on one thread and run on another (one at a time).
/// </summary>
internal sealed class WiringOnWorker : IDisposable
{
    private readonly Task<WiredWorld> _work;
    private readonly bool _makesStandIns;
    private bool _joined;

    private WiringOnWorker(Task<WiredWorld> work, bool makesStandIns)
    {
        _work = work;
        _makesStandIns = makesStandIns;
    }

    public static WiringOnWorker Start(World world, WorldBuilder builder) =>
        new(Task.Run(() =>
        {
            // The world runs here while it is wired, so that its log and single instances are its own.
            using var running = world.Enter();
            return builder.Wire(world);
        }), builder.OutsideServices is null);

    /// <summary>Waits for the wiring; its failure is thrown here. The caller then owns the stand-ins, if any.</summary>
    public WiredWorld Join()
    {
        ObjectDisposedException.ThrowIf(_joined, this);
        _joined = true;
        return _work.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Waits for a wiring nobody joined (the window failed to open) and puts its stand-ins away, so that the
    /// world is not disposed under the worker's feet.
    /// </summary>
    public void Dispose()
    {
        if (_joined)
        {
            return;
        }

        _joined = true;
        // A wiring that failed here is not news: whatever stopped the run is reported already.
        ((IAsyncResult)_work).AsyncWaitHandle.WaitOne();
        if (_work.IsCompletedSuccessfully && _makesStandIns)
        {
            _work.Result.StandIns?.Dispose();
        }
    }
}
