namespace CorridorClash.Game.Ads;

/// <summary>Which advert <see cref="AdsShowManager.DebugShow"/> brings up.</summary>
public enum AdDebugKind
{
    Interstitial,
    Rewarded,
    Banner,
}
