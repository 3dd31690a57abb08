namespace CorridorClash.Game.Ads;

/// <summary>
/// The day and night rule of the advert area: the banner's background and the backdrop behind it are light
/// from 06:00 to 18:59 local time and dark otherwise.
/// </summary>
public static class AdDayNight
{
    /// <summary>True for the hours 6 to 18 inclusive.</summary>
    public static bool IsDay(int hour) => hour is >= 6 and <= 18;
}
