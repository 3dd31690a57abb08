using System.Collections.Concurrent;
using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Services.Ads;

/// <summary>
/// The worker thread a stand-in mediation service calls back on, as the real services do from threads of
/// their own. Callbacks are delivered one at a time in the order they were posted; the game's adapter hands
/// them to the main thread. A callback that throws is reported by its exception type and the next one still
/// comes.
/// </summary>
internal sealed class AdCallbackThread : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _thread;
    // The worker runs no world: it logs where the world that started the service does.
    private readonly ILogSink _log = Log.OfRunningWorld();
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
    /// Blocks until every callback posted so far has been delivered. A join on a marker, not a timed wait; for
    /// tests and for shutting down cleanly.
    /// </summary>
    public void WaitUntilDelivered()
    {
        using var delivered = new ManualResetEventSlim();
        if (TryAdd(delivered.Set))
        {
            delivered.Wait();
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

    private bool TryAdd(Action callback)
    {
        try
        {
            return _queue.TryAdd(callback);
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            // Disposed: the service has been shut down and nobody is listening any more.
            return false;
        }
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
        }
    }
}
