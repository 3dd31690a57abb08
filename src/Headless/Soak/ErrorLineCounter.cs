using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Headless.Soak;

/// <summary>Passes every log line on and counts the error lines, keeping the first few to show.</summary>
public sealed class ErrorLineCounter : ILogSink
{
    private const int Kept = 5;

    private readonly ILogSink _next;
    private readonly List<string> _first = new();
    private int _count;

    public ErrorLineCounter(ILogSink next)
    {
        _next = next;
    }

    /// <summary>Error lines so far.</summary>
    public int Count => Volatile.Read(ref _count);

    /// <summary>The first error lines, in order.</summary>
    public IReadOnlyList<string> First
    {
        get
        {
            lock (_first)
            {
                return _first.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Interlocked.Increment(ref _count);
            lock (_first)
            {
                if (_first.Count < Kept)
                {
                    _first.Add(message);
                }
            }
        }

        _next.Write(level, message);
    }
}
