namespace CorridorClash.Contracts.Ads;

/// <summary>
/// The primary ad mediation service: a bottom banner, interstitials and rewarded adverts, each known by its ad
/// unit identifier. Calls come from the main thread. The events may be raised on any thread, the service's
/// own worker included; whoever handles them hands them to the main thread before acting. Every callback
/// carries the ad unit identifier first.
/// </summary>
public interface IAppLovinService
{
    /// <summary>The service finished initialising; no advert loads before this.</summary>
    event Action? SdkInitialized;

    event Action<string, AdImpressionInfo>? BannerLoaded;

    event Action<string, AdError>? BannerLoadFailed;

    event Action<string, AdImpressionInfo>? BannerClicked;

    event Action<string, AdImpressionInfo>? BannerRevenuePaid;

    event Action<string, AdImpressionInfo>? BannerExpanded;

    event Action<string, AdImpressionInfo>? BannerCollapsed;

    event Action<string, AdImpressionInfo>? InterstitialLoaded;

    event Action<string, AdError>? InterstitialLoadFailed;

    event Action<string, AdImpressionInfo>? InterstitialDisplayed;

    event Action<string, AdImpressionInfo>? InterstitialClicked;

    event Action<string, AdImpressionInfo>? InterstitialHidden;

    event Action<string, AdError, AdImpressionInfo>? InterstitialDisplayFailed;

    event Action<string, AdImpressionInfo>? InterstitialRevenuePaid;

    event Action<string, AdImpressionInfo>? RewardedAdLoaded;

    event Action<string, AdError>? RewardedAdLoadFailed;

    event Action<string, AdImpressionInfo>? RewardedAdDisplayed;

    event Action<string, AdImpressionInfo>? RewardedAdClicked;

    event Action<string, AdImpressionInfo>? RewardedAdRevenuePaid;

    event Action<string, AdImpressionInfo>? RewardedAdHidden;

    event Action<string, AdError, AdImpressionInfo>? RewardedAdDisplayFailed;

    /// <summary>The advert was watched far enough to grant its reward.</summary>
    event Action<string, AdReward, AdImpressionInfo>? RewardedAdReceivedReward;

    /// <summary>The key the service is started with; set it before <see cref="InitializeSdk"/>.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts initialising; <see cref="SdkInitialized"/> follows when done.</summary>
    void InitializeSdk();

    /// <summary>Creates (and starts loading) the banner of <paramref name="adUnitId"/>, hidden until shown.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    /// <summary>The colour behind the banner, each channel 0 to 1.</summary>
    void SetBannerBackgroundColor(string adUnitId, float red, float green, float blue, float alpha);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void LoadInterstitial(string adUnitId);

    /// <summary>Shows a ready interstitial; <paramref name="placement"/> and <paramref name="customData"/> may be null.</summary>
    void ShowInterstitial(string adUnitId, string? placement, string? customData);

    bool IsRewardedAdReady(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    /// <summary>Shows a ready rewarded advert; <paramref name="placement"/> and <paramref name="customData"/> may be null.</summary>
    void ShowRewardedAd(string adUnitId, string? placement, string? customData);
}
