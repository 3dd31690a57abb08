namespace CorridorClash.Hosting.Trace;

/// <summary>The words the trace uses for adverts, the same for both mediation services.</summary>
public static class AdvertKinds
{
    public const string Banner = "banner";

    public const string Interstitial = "interstitial";

    public const string Rewarded = "rewarded";

    /// <summary>The callback of a full-window advert that has come on screen.</summary>
    public const string Displayed = "displayed";

    /// <summary>The callback of a full-window advert that has gone from the screen.</summary>
    public const string Closed = "closed";
}
