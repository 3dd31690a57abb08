using System.Reflection;
using CorridorClash.Engine.Platform;
using CorridorClash.Hosting.Trace;

namespace CorridorClash.Headless.Session;

/// <summary>
/// The first event of a headless trace: everything from outside the script that the run depends on (the seed,
/// the level data, the network reachability the game is told and the game's version), so that two traces that
/// differ show at their first line whether they were made from the same inputs.
/// </summary>
public static class RunLine
{
    /// <summary>The game's version, as its build stamps it.</summary>
    public static string Version { get; } =
        typeof(RunLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>Writes the run event into <paramref name="trace"/>.</summary>
    public static void Write(TraceWriter trace, int? seed, NetworkReachability network) =>
        trace.Write("run", ("seed", seed), ("levels", LevelDataDigest.Of(AppContext.BaseDirectory)),
            ("network", network.ToString()), ("version", Version));
}
