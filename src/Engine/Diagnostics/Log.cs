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
