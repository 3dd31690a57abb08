/*
 * Stands in for the secondary mediation service, keeping calls as text for tests to compare and
 * raising callbacks only when a Fire method is called. Those go through OnWorker to a pool thread,
 * so subscribers hear them away from the test's own thread. Readiness is entirely in the test's
 * hands.
 */
using CorridorClash.Contracts.Ads;
using CorridorClash.Tests.Game.Analytics;

namespace CorridorClash.Tests.Game.Ads;

/// <summary>A secondary mediation service driven by hand; callbacks are raised on a pool thread.</summary>
public sealed class FakeTopOn : ITopOnService
{
    private readonly List<string> _calls = new();

    public event Action<string>? BannerClicked;

    public event Action<string>? InterstitialShown;

    public event Action<string>? InterstitialClicked;

    public event Action<string, AdError>? InterstitialLoadFailed;

    public event Action<string>? InterstitialClosed;

    public event Action<string>? RewardedVideoStarted;

    public event Action<string>? RewardedVideoClicked;

    public event Action<string>? RewardedVideoRewarded;

    public event Action<string>? RewardedVideoClosed;

    public event Action<string, AdError>? RewardedVideoPlayFailed;

    public IReadOnlyList<string> Calls => _calls;

    /// <summary>
    /// Stays as the test set it: showing an advert does not clear it, unlike in FakeAppLovin, so a
    /// test that needs the advert used up must reset it.
    /// </summary>
    public bool InterstitialReady { get; set; }

    public bool RewardedReady { get; set; }

    /// <summary>
    /// The options of the latest LoadBanner call, or null if there was none.
    /// </summary>
    public TopOnBannerOptions? BannerOptions { get; private set; }

    public void ClearCalls() => _calls.Clear();

    /// <summary>
    /// Raises four callbacks one after another in a single worker call, all for the same placement,
    /// whatever their format.
    /// </summary>
    public void FireQuietOnes(string placement) => OnWorker(() =>
    {
        BannerClicked?.Invoke(placement);
        InterstitialClicked?.Invoke(placement);
        InterstitialLoadFailed?.Invoke(placement, new AdError(204, "no fill"));
        RewardedVideoClicked?.Invoke(placement);
    });

    public void FireInterstitialShown(string placement) => OnWorker(() => InterstitialShown?.Invoke(placement));

    public void FireInterstitialClosed(string placement) => OnWorker(() => InterstitialClosed?.Invoke(placement));

    public void FireStarted(string placement) => OnWorker(() => RewardedVideoStarted?.Invoke(placement));

    public void FireRewarded(string placement) => OnWorker(() => RewardedVideoRewarded?.Invoke(placement));

    public void FireClosed(string placement) => OnWorker(() => RewardedVideoClosed?.Invoke(placement));

    /// <summary>
    /// The error is fixed, so a test can choose the placement but not the reason for the failure.
    /// </summary>
    public void FirePlayFailed(string placement) =>
        OnWorker(() => RewardedVideoPlayFailed?.Invoke(placement, new AdError(-2, "no")));

    public void Init(string appId, string appKey) => _calls.Add($"init {appId} {appKey}");

    public void LoadBanner(string placementId, TopOnBannerOptions options)
    {
        // Kept as an object because the recorded entry names only the placement.
        BannerOptions = options;
        _calls.Add($"loadBanner {placementId}");
    }

    public void ShowBanner(string placementId, BannerPosition position) => _calls.Add($"showBanner {placementId} {position}");

    /// <summary>
    /// Has its own entry name, so a test can tell showing an existing banner again from a first
    /// show, which also records a position.
    /// </summary>
    public void ReShowBanner(string placementId) => _calls.Add($"reShowBanner {placementId}");

    public void HideBanner(string placementId) => _calls.Add($"hideBanner {placementId}");

    public void RemoveBanner(string placementId) => _calls.Add($"removeBanner {placementId}");

    /// <summary>
    /// The placement is ignored; one flag answers for every interstitial.
    /// </summary>
    public bool IsInterstitialReady(string placementId) => InterstitialReady;

    public void LoadInterstitial(string placementId) => _calls.Add($"loadInterstitial {placementId}");

    public void ShowInterstitial(string placementId) => _calls.Add($"showInterstitial {placementId}");

    public bool IsRewardedVideoReady(string placementId) => RewardedReady;

    public void LoadRewardedVideo(string placementId) => _calls.Add($"loadRewarded {placementId}");

    public void ShowRewardedVideo(string placementId) => _calls.Add($"showRewarded {placementId}");

    /// <summary>
    /// Unlike FakeAppLovin, this keeps no thread ids and so needs no instance state.
    /// </summary>
    private static void OnWorker(Action raise) => AnalyticsRig.OnWorkerThread(raise);
}
