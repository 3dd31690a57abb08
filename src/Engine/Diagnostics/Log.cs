using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Diagnostics;

/// <summary>
/// The game's log: two levels, normal and error. Lines go to the sink of the world running on this thread
/// (<see cref="World.LogSink"/>, which the host may route to a file or a test's list); with no world running,
/// to this thread's route (<see cref="RouteTo"/>), else normal lines go to standard output and errors to
/// standard error. Work handed to another thread takes
/// <see cref="OfRunningWorld"/> on the world's own thread and writes there through <see cref="RouteTo"/>.
/// </summary>
public static class Log
{
    private static readonly ILogSink Console = new ConsoleLogSink();

    // Set only inside a RouteTo scope, by the worker that opened it.
    [ThreadStatic]
    private static ILogSink? t_routed;

    /// <summary>The running world's sink, else this thread's route, else the console; setting it needs a running world.</summary>
    /// <exception cref="InvalidOperationException">Set while no world runs on this thread.</exception>
    public static ILogSink Sink
    {
        get => World.Current?.LogSink ?? t_routed ?? Console;
        set
        {
            var world = World.Current
                        ?? throw new InvalidOperationException("No world runs on this thread, so there is no log to route.");
            world.LogSink = value;
        }
    }

    /// <summary>
    /// A sink that writes wherever the world running now logs, even when it is later called from a worker
    /// thread; on a routed worker, where it is routed; the console when no world runs.
    /// </summary>
    public static ILogSink OfRunningWorld() =>
        World.Current is { } world ? new WorldLog(world) : t_routed ?? Console;

    /// <summary>Where a world made on this thread logs until its host says otherwise: the route, else the console.</summary>
    internal static ILogSink ForNewWorld() => t_routed ?? new ConsoleLogSink();

    /// <summary>
    /// Sends this thread's lines to <paramref name="sink"/> while no world runs on it, until the scope is
    /// disposed: a worker thread runs no world, so it writes where the world that handed it the work logs. A
    /// world made on this thread meanwhile starts with this sink.
    /// </summary>
    public static LogRoute RouteTo(ILogSink sink)
    {
        var previous = t_routed;
        t_routed = sink;
        return new LogRoute(previous);
    }

    internal static void EndRoute(ILogSink? previous) => t_routed = previous;

    public static void Info(string message) => Sink.Write(LogLevel.Normal, message);

    public static void Error(string message) => Sink.Write(LogLevel.Error, message);

    private sealed class WorldLog(World world) : ILogSink
    {
        public void Write(LogLevel level, string message) => world.LogSink.Write(level, message);
    }
}
