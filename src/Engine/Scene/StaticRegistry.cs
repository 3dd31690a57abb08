namespace CorridorClash.Engine.Scene;

/// <summary>
/// The one place that knows every static single instance of the game. Each singleton registers how to clear
/// itself the first time it is published; tearing a world down clears them all, so that a test or a replay
/// starts from nothing that an earlier world left behind.
/// </summary>
public static class StaticRegistry
{
    private static readonly Dictionary<string, Action> Clearers = new();
    private static readonly object Gate = new();

    /// <summary>Registers (or replaces) the clearer known under <paramref name="owner"/>.</summary>
    public static void Register(string owner, Action clear)
    {
        lock (Gate)
        {
            Clearers[owner] = clear;
        }
    }

    /// <summary>Runs every registered clearer once.</summary>
    public static void ClearAll()
    {
        Action[] all;
        lock (Gate)
        {
            all = Clearers.Values.ToArray();
        }

        foreach (var clear in all)
        {
            clear();
        }
    }
}
