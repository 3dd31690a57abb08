using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.App;

/// <summary>
/// The device's local date and time as the running world's clock tells it, so that tests can set the day. Without
/// a world or a wired clock it is the machine's own time.
/// </summary>
internal static class LocalClock
{
    public static DateTime Now => World.Current?.Services.Find<IClock>()?.Now ?? DateTime.Now;
}
