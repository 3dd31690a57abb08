namespace CorridorClash.Engine.Diagnostics;

/// <summary>
/// The game's log: two levels, normal and error. The host may route it (to a file, a test's list); by default
/// normal lines go to standard output and errors to standard error.
/// </summary>
public static class Log
{
    private static ILogSink _sink = new ConsoleLogSink();

    public static ILogSink Sink
    {
        get => _sink;
        set => _sink = value ?? new ConsoleLogSink();
    }

    public static void Info(string message) => _sink.Write(LogLevel.Normal, message);

    public static void Error(string message) => _sink.Write(LogLevel.Error, message);
}

public enum LogLevel
{
    Normal,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Console.Error.WriteLine("error: " + message);
        }
        else
        {
            Console.Out.WriteLine(message);
        }
    }
}

/// <summary>Keeps every line in memory; tests read it.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }
}
