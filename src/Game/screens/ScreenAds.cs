using CorridorClash.Engine.Diagnostics;
using CorridorClash.Game.Ads;

namespace CorridorClash.Game.Screens;

/// <summary>
/// The screens' advertisement moments, in one place: the banner with its backdrop when the start panel is made,
/// and an interstitial request at each screen change, which the ad scheduling may or may not honour. Without an
/// ads manager in the scene a request is dropped with an error line.
/// </summary>
public static class ScreenAds
{
    /// <summary>Starts the banner advertisement.</summary>
    public static void StartBanner() => Manager(nameof(StartBanner))?.StartBanner();

    /// <summary>Shows the backdrop behind the banner.</summary>
    public static void ShowBannerBG() => Manager(nameof(ShowBannerBG))?.ShowBannerBG();

    /// <summary>Asks for an interstitial; the ad scheduling decides whether one is really shown.</summary>
    public static void ShowInterstitial() => Manager(nameof(ShowInterstitial))?.ShowInterstitial();

    private static AdsShowManager? Manager(string call)
    {
        var manager = AdsShowManager.Instance;
        if (manager is null)
        {
            Log.Error($"a screen asks the ads manager to {call}, but the scene has none; the request is dropped");
        }

        return manager;
    }
}
