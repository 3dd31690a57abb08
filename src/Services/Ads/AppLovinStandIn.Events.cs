/*
 * Declares the events through which the service answers its callers; raising them happens
 * elsewhere. InitializeSdk posts SdkInitialized, and the nested listeners raise the banner,
 * interstitial and rewarded events with the ad unit id as first argument.
 */
using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Ads;

/// <summary>The stand-in's callbacks, raised on its worker thread by the listeners of its slots.</summary>
public sealed partial class AppLovinStandIn
{
    /// <summary>
    /// Raised at most once per instance, since InitializeSdk sets _initialising and nothing resets
    /// it; a handler added afterwards hears nothing.
    /// </summary>
    public event Action? SdkInitialized;

    public event Action<string, AdImpressionInfo>? BannerLoaded;

    public event Action<string, AdError>? BannerLoadFailed;

    public event Action<string, AdImpressionInfo>? BannerClicked;

    /// <summary>
    /// Follows each change from off screen to on screen, so show, hide, show reports revenue twice.
    /// </summary>
    public event Action<string, AdImpressionInfo>? BannerRevenuePaid;

    // The stand-in banner never expands, so these two are never raised.
    public event Action<string, AdImpressionInfo>? BannerExpanded
    {
        add { }
        remove { }
    }

    public event Action<string, AdImpressionInfo>? BannerCollapsed
    {
        add { }
        remove { }
    }

    public event Action<string, AdImpressionInfo>? InterstitialLoaded;

    /// <summary>
    /// Carries NotInitialised when the load came too early, or NoFill when the fill rate gave no
    /// advert.
    /// </summary>
    public event Action<string, AdError>? InterstitialLoadFailed;

    public event Action<string, AdImpressionInfo>? InterstitialDisplayed;

    public event Action<string, AdImpressionInfo>? InterstitialClicked;

    public event Action<string, AdImpressionInfo>? InterstitialHidden;

    public event Action<string, AdError, AdImpressionInfo>? InterstitialDisplayFailed;

    public event Action<string, AdImpressionInfo>? InterstitialRevenuePaid;

    public event Action<string, AdImpressionInfo>? RewardedAdLoaded;

    public event Action<string, AdError>? RewardedAdLoadFailed;

    public event Action<string, AdImpressionInfo>? RewardedAdDisplayed;

    public event Action<string, AdImpressionInfo>? RewardedAdClicked;

    public event Action<string, AdImpressionInfo>? RewardedAdRevenuePaid;

    public event Action<string, AdImpressionInfo>? RewardedAdHidden;

    public event Action<string, AdError, AdImpressionInfo>? RewardedAdDisplayFailed;

    public event Action<string, AdReward, AdImpressionInfo>? RewardedAdReceivedReward;
}
