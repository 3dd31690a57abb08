namespace CorridorClash.Engine.Diagnostics;

/// <summary>Ends a <see cref="Log.RouteTo"/> scope, putting back the route that was there before.</summary>
public readonly struct LogRoute : IDisposable
{
    private readonly ILogSink? _previous;

    internal LogRoute(ILogSink? previous)
    {
        _previous = previous;
    }

    public void Dispose() => Log.EndRoute(_previous);
}
