namespace CorridorClash.Game.Screens;

/// <summary>
/// The screens' advertisement moments, in one place: the banner with its backdrop when the start panel is made,
/// and an interstitial request at each screen change that the ad scheduling may honour.
/// </summary>
public static class ScreenAds
{
    /// <summary>Starts the banner advertisement.</summary>
    public static void StartBanner()
    {
    }

    /// <summary>Shows the backdrop behind the banner.</summary>
    public static void ShowBannerBG()
    {
    }

    /// <summary>Asks for an interstitial; the ad scheduling decides whether one is really shown.</summary>
    public static void ShowInterstitial()
    {
    }
}
