using System.Collections.Concurrent;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ads;

/// <summary>
/// The one place where the game's work crosses threads. The mediation services call back on worker threads of
/// their own, while everything a callback does (the preference store, the analytics catalogue, the requester's
/// handlers) is main-thread only. So the adapters post each callback here from whatever thread it came on, and
/// the main thread runs them once per frame (<see cref="AdsShowManager"/>'s frame update), in the order they
/// were posted. The queue is lock-free: a worker never waits for the main thread.
/// <para>
/// The shared queue is made on the main thread when the first adapter is created; the adapters keep their own
/// reference, so no worker thread ever touches <see cref="Instance"/>.
/// </para>
/// </summary>
public sealed class AdCallbackQueue
{
    private static readonly Singleton<AdCallbackQueue> Slot = new(nameof(AdCallbackQueue));

    private readonly ConcurrentQueue<Action> _pending = new();

    /// <summary>The shared queue, created on first use (main thread) and cleared when the world is torn down.</summary>
    public static AdCallbackQueue Instance => Slot.GetOrCreate(static () => new AdCallbackQueue());

    /// <summary>Callbacks waiting for the main thread.</summary>
    public int Count => _pending.Count;

    /// <summary>Queues <paramref name="action"/> for the main thread; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _pending.Enqueue(action);
    }

    /// <summary>
    /// Runs, on the calling (main) thread, the callbacks posted before this call, oldest first, and returns
    /// how many ran. Callbacks posted meanwhile wait for the next frame, so a busy worker cannot keep a frame
    /// from ending.
    /// </summary>
    public int RunPending()
    {
        var due = _pending.Count;
        var ran = 0;
        while (ran < due && _pending.TryDequeue(out var action))
        {
            ran++;
            action();
        }

        return ran;
    }
}
