using CorridorClash.Game.App;

namespace CorridorClash.Headless.Session;

/// <summary>
/// Lets a background scene load finish its reading before the next frame, so that the frame in which it
/// completes depends on game time only, never on how fast the reading thread ran: without this a replay could
/// switch scenes a frame earlier or later than the run it replays.
/// </summary>
internal static class BackgroundLoads
{
    /// <summary>Waits for the reading of the scene loader's current load, if one is under way.</summary>
    public static void Settle()
    {
        if (SceneLoadMgr.Instance?.async is { IsDone: false } operation)
        {
            operation.WaitForBackgroundReading();
        }
    }
}
