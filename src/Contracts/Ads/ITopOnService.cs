namespace CorridorClash.Contracts.Ads;

/// <summary>
/// The secondary ad mediation service, with the same three formats as <see cref="IAppLovinService"/>, each known
/// by its placement identifier. Calls come from the main thread; events may be raised on the service's worker
/// thread and carry the placement identifier first.
/// </summary>
public interface ITopOnService
{
    event Action<string>? BannerClicked;

    event Action<string>? InterstitialShown;

    event Action<string>? InterstitialClicked;

    event Action<string, AdError>? InterstitialLoadFailed;

    event Action<string>? InterstitialClosed;

    event Action<string>? RewardedVideoStarted;

    event Action<string>? RewardedVideoClicked;

    /// <summary>The video was watched far enough to grant its reward.</summary>
    event Action<string>? RewardedVideoRewarded;

    event Action<string>? RewardedVideoClosed;

    event Action<string, AdError>? RewardedVideoPlayFailed;

    /// <summary>Starts the service for the application.</summary>
    void Init(string appId, string appKey);

    void LoadBanner(string placementId, TopOnBannerOptions options);

    /// <summary>Shows the loaded banner at <paramref name="position"/> (its first showing).</summary>
    void ShowBanner(string placementId, BannerPosition position);

    /// <summary>Shows the banner again where it was.</summary>
    void ReShowBanner(string placementId);

    void HideBanner(string placementId);

    /// <summary>Removes the banner; it must be loaded again before it can be shown.</summary>
    void RemoveBanner(string placementId);

    bool IsInterstitialReady(string placementId);

    void LoadInterstitial(string placementId);

    void ShowInterstitial(string placementId);

    bool IsRewardedVideoReady(string placementId);

    void LoadRewardedVideo(string placementId);

    void ShowRewardedVideo(string placementId);
}
