using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>Routes the log into memory for one test and puts the old sink back afterwards.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ILogSink _previous;
    private readonly MemoryLogSink _sink = new();

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = _sink;
    }

    public IReadOnlyList<string> Errors => _sink.Errors.ToList();

    public IReadOnlyList<string> Infos =>
        _sink.Lines.Where(l => l.Level == LogLevel.Normal).Select(l => l.Message).ToList();

    public void Dispose() => Log.Sink = _previous;
}
