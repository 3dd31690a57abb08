namespace CorridorClash.Services.Ads;

/// <summary>The two full-window formats of the stand-in services.</summary>
public enum AdvertKind
{
    Interstitial,
    Rewarded,
}
