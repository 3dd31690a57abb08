using System.Collections.Concurrent;
using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Services.Ads;

/// <summary>
/// The worker thread a stand-in mediation service calls back on, as the real services do from threads of
/// their own. Callbacks are delivered one at a time in the order they were posted; the game's adapter hands
/// them to the main thread. A callback that throws is reported by its exception type and the next one still
/// comes. Posted and delivered callbacks are counted, so that waiting for the queue to run dry costs nothing
/// when it already has, which is nearly every frame.
/// </summary>
internal sealed class AdCallbackThread : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _thread;
    // The worker runs no world: it logs where the world that started the service does.
    private readonly ILogSink _log = Log.OfRunningWorld();
    // Guards the delivered count for the waiters; the worker pulses it after each callback.
    private readonly object _deliveredGate = new();
    private long _posted;
    private long _delivered;
    private bool _stopped;
    private bool _disposed;

    public AdCallbackThread(string name)
    {
        _thread = new Thread(Deliver) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>The worker's managed thread id, so a test can tell where a callback ran.</summary>
    public int ThreadId => _thread.ManagedThreadId;

    /// <summary>Queues a callback; after disposal it is dropped.</summary>
    public void Post(Action callback)
    {
        TryAdd(callback);
    }

    /// <summary>
    /// Blocks until every callback posted so far has been delivered; returns at once when nothing is waiting. The
    /// waiter sleeps until the worker has delivered enough, it never spins. For the headless frame, for tests and
    /// for shutting down cleanly.
    /// </summary>
    public void WaitUntilDelivered()
    {
        var target = Interlocked.Read(ref _posted);
        if (Interlocked.Read(ref _delivered) >= target)
        {
            return;
        }

        lock (_deliveredGate)
        {
            while (_delivered < target && !_stopped)
            {
                Monitor.Wait(_deliveredGate);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _queue.CompleteAdding();
        _thread.Join();
        _queue.Dispose();
    }

    private void TryAdd(Action callback)
    {
        // Counted before it is queued, so the delivered count can never run ahead of the posted one.
        Interlocked.Increment(ref _posted);
        try
        {
            if (_queue.TryAdd(callback))
            {
                return;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            // Disposed: the service has been shut down and nobody is listening any more.
        }

        Interlocked.Decrement(ref _posted);
    }

    private void Deliver()
    {
        using var route = Log.RouteTo(_log);
        foreach (var callback in _queue.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                // The type only: a message may quote whatever the handler was working on.
                Log.Error($"an advert callback failed on {_thread.Name} ({e.GetType().Name})");
            }

            lock (_deliveredGate)
            {
                Interlocked.Increment(ref _delivered);
                Monitor.PulseAll(_deliveredGate);
            }
        }

        // A waiter must not outlive the worker: wake any that are left once it stops.
        lock (_deliveredGate)
        {
            _stopped = true;
            Monitor.PulseAll(_deliveredGate);
        }
    }
}
