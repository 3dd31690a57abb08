namespace CorridorClash.Contracts.Ads;

/// <summary>How the secondary mediation service sizes a banner it loads.</summary>
/// <param name="WidthPixels">Banner width in screen pixels.</param>
/// <param name="HeightPixels">Banner height in screen pixels.</param>
/// <param name="AdaptiveWidthPixels">Width the adaptive banner is fitted to.</param>
/// <param name="AdaptivePortrait">The adaptive banner is laid out for portrait.</param>
public readonly record struct TopOnBannerOptions(int WidthPixels, int HeightPixels, int AdaptiveWidthPixels,
    bool AdaptivePortrait);
