using System.Collections.Concurrent;
using System.Globalization;

namespace CorridorClash.Hosting.Trace;

/// <summary>
/// The trace of one mediation service: the game's calls into it, its callbacks, and when one of its adverts
/// comes on screen or goes. Callbacks raised on the service's worker thread wait here until <see cref="Deliver"/>
/// writes them at a fixed point of the frame, once the thread has handed over everything it held; writing them
/// as they come would let the thread's timing decide in which frame they land. Ad unit and placement
/// identifiers stay out: the trace names an advert by its kind.
/// </summary>
public sealed class AdvertTrace
{
    private readonly TraceWriter _trace;
    private readonly string _service;
    private readonly CallTrace _calls;
    private readonly CallTrace _callbacks;
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<(string Kind, string Callback, (string Name, object? Value)[] Details)> _pending = new();
    private readonly List<(Func<bool> OnScreen, bool Shown)> _banners = new();
    private readonly HashSet<string> _bannerIds = new(StringComparer.Ordinal);

    /// <summary>Traces the service named <paramref name="service"/> into <paramref name="trace"/>; made on the main thread.</summary>
    public AdvertTrace(TraceWriter trace, string service)
    {
        _trace = trace;
        _service = service;
        _calls = new CallTrace(trace, "advert-call", ("service", service));
        _callbacks = new CallTrace(trace, "advert-callback", ("service", service));
    }

    /// <summary>A call the game made: load, show, hide... an advert of <paramref name="kind"/>.</summary>
    public void Call(string kind, string call) => _calls.Write(("kind", kind), ("call", call));

    /// <summary>Traces a call the game makes, then makes it with <paramref name="forward"/>.</summary>
    public void Call(string kind, string call, Action forward) => _calls.Forward(forward, ("kind", kind), ("call", call));

    /// <summary>A callback of the service, from whatever thread raised it.</summary>
    public void Callback(string kind, string callback, params (string Name, object? Value)[] details)
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
        {
            Write(kind, callback, details);
        }
        else
        {
            _pending.Enqueue((kind, callback, details));
        }
    }

    /// <summary>Watches the banner <paramref name="id"/> for coming on screen and going, once per identifier.</summary>
    public void WatchBanner(string id, Func<bool> onScreen)
    {
        if (_bannerIds.Add(id))
        {
            _banners.Add((onScreen, false));
        }
    }

    /// <summary>Writes the callbacks that arrived from the worker thread, then the banners that came or went.</summary>
    public void Deliver()
    {
        while (_pending.TryDequeue(out var callback))
        {
            Write(callback.Kind, callback.Callback, callback.Details);
        }

        for (var i = 0; i < _banners.Count; i++)
        {
            var (onScreen, shown) = _banners[i];
            var now = onScreen();
            if (now != shown)
            {
                _trace.Write(now ? "advert-shown" : "advert-hidden", ("service", _service), ("kind", AdvertKinds.Banner));
                _banners[i] = (onScreen, now);
            }
        }
    }

    /// <summary>The revenue of an impression as text with a fixed number of digits.</summary>
    public static string Revenue(double revenue) => revenue.ToString("F6", CultureInfo.InvariantCulture);

    private void Write(string kind, string callback, (string Name, object? Value)[] details)
    {
        _callbacks.Write([("kind", kind), ("callback", callback), .. details]);
        if (callback == AdvertKinds.Displayed)
        {
            _trace.Write("advert-shown", ("service", _service), ("kind", kind));
        }
        else if (callback == AdvertKinds.Closed)
        {
            _trace.Write("advert-hidden", ("service", _service), ("kind", kind));
        }
    }
}
