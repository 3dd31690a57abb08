using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>
/// Routes the log into memory for one test and puts the old route back afterwards: this thread's lines, the
/// lines of the world running here (if any), and those of worlds made here while the capture lasts.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly MemoryLogSink _sink = new();
    private readonly LogRoute _route;
    private readonly World? _world;
    private readonly ILogSink? _worldSink;

    public LogCapture()
    {
        _route = Log.RouteTo(_sink);
        _world = World.Current;
        if (_world is not null)
        {
            _worldSink = _world.LogSink;
            _world.LogSink = _sink;
        }
    }

    public IReadOnlyList<string> Errors => _sink.Errors.ToList();

    public IReadOnlyList<string> Infos =>
        _sink.Lines.Where(l => l.Level == LogLevel.Normal).Select(l => l.Message).ToList();

    public void Dispose()
    {
        _route.Dispose();
        if (_world is not null && ReferenceEquals(_world.LogSink, _sink))
        {
            _world.LogSink = _worldSink!;
        }
    }
}
