using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ads;

/// <summary>
/// Picks the day or the night backdrop of the advert area by the local hour, once, before the first frame:
/// the same rule as the banner's background (<see cref="AdDayNight"/>).
/// </summary>
public sealed class AdBgMgr : Component
{
    /// <summary>The day backdrop; set in the scene.</summary>
    public SceneObject? WhiteBG { get; set; }

    /// <summary>The night backdrop; set in the scene.</summary>
    public SceneObject? BlackBG { get; set; }

    protected override void Start()
    {
        var clock = World.Services.Find<IClock>() ?? new SystemClock();
        var day = AdDayNight.IsDay(clock.Now.Hour);
        WhiteBG?.SetActive(day);
        BlackBG?.SetActive(!day);
    }
}
