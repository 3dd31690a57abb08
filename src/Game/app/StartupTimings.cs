using System.Diagnostics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.App;

/// <summary>
/// Measures how long the player waits between the end of the splash's fade and the start panel, in wall time,
/// and logs it once per run ("start panel shown N ms after the fade ended"), so start-up can be watched.
/// </summary>
public static class StartupTimings
{
    private static readonly Singleton<Stopwatch> FadeEnded = new(nameof(StartupTimings));

    /// <summary>The fade to black has finished; the main scene's load begins.</summary>
    public static void MarkFadeEnded() => FadeEnded.Value = Stopwatch.StartNew();

    /// <summary>The start panel is on screen; logs the wait once.</summary>
    public static void MarkStartPanelShown()
    {
        if (FadeEnded.Value is not { } clock)
        {
            return;
        }

        FadeEnded.Value = null;
        Log.Info($"start panel shown {clock.Elapsed.TotalMilliseconds:F0} ms after the fade ended");
    }
}
