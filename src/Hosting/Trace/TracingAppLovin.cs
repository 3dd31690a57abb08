using CorridorClash.Contracts.Ads;
using CorridorClash.Services.Ads;
using static CorridorClash.Hosting.Trace.AdvertKinds;

namespace CorridorClash.Hosting.Trace;

/// <summary>
/// Passes every call to the primary mediation stand-in and puts each call, each callback and each advert
/// coming on screen into the trace. The game's handlers are added to the stand-in itself, so they run exactly
/// as without the trace.
/// </summary>
public sealed class TracingAppLovin : IAppLovinService
{
    private readonly AppLovinStandIn _inner;

    /// <summary>
    /// Must run on the main thread, since `AdvertTrace` remembers the creating thread and queues
    /// callbacks from any other. Callbacks raised before this point leave no line.
    /// </summary>
    public TracingAppLovin(AppLovinStandIn inner, TraceWriter trace)
    {
        _inner = inner;
        // Set before the subscriptions below, because their handlers read this property and could
        // be called as soon as they are attached.
        Trace = new AdvertTrace(trace, "primary");
        inner.SdkInitialized += () => Trace.Callback("sdk", "initialized");
        inner.BannerLoaded += (_, _) => Trace.Callback(Banner, "loaded");
        // Only the error's code is written; the ad unit string is discarded here as in the other
        // handlers, which keeps identifiers out of the trace.
        inner.BannerLoadFailed += (_, e) => Trace.Callback(Banner, "load-failed", ("code", e.Code));
        inner.BannerClicked += (_, _) => Trace.Callback(Banner, "clicked");
        // Revenue goes in as fixed text rather than a JSON number: 0.0125 is written as
        // "0.012500", whatever the machine's culture.
        inner.BannerRevenuePaid += (_, i) => Trace.Callback(Banner, "revenue", ("revenue", AdvertTrace.Revenue(i.Revenue)));
        inner.InterstitialLoaded += (_, _) => Trace.Callback(Interstitial, "loaded");
        inner.InterstitialLoadFailed += (_, e) => Trace.Callback(Interstitial, "load-failed", ("code", e.Code));
        // `AdvertTrace` compares this word with `Displayed` and adds an "advert-shown" line after
        // the callback's own, so another word here would lose that line.
        inner.InterstitialDisplayed += (_, _) => Trace.Callback(Interstitial, Displayed);
        inner.InterstitialClicked += (_, _) => Trace.Callback(Interstitial, "clicked");
        inner.InterstitialHidden += (_, _) => Trace.Callback(Interstitial, Closed);
        // Matches neither special word, so a failed display leaves a callback line but no shown or
        // hidden line.
        inner.InterstitialDisplayFailed += (_, e, _) => Trace.Callback(Interstitial, "display-failed", ("code", e.Code));
        inner.InterstitialRevenuePaid += (_, i) => Trace.Callback(Interstitial, "revenue", ("revenue", AdvertTrace.Revenue(i.Revenue)));
        inner.RewardedAdLoaded += (_, _) => Trace.Callback(Rewarded, "loaded");
        inner.RewardedAdLoadFailed += (_, e) => Trace.Callback(Rewarded, "load-failed", ("code", e.Code));
        inner.RewardedAdDisplayed += (_, _) => Trace.Callback(Rewarded, Displayed);
        inner.RewardedAdClicked += (_, _) => Trace.Callback(Rewarded, "clicked");
        inner.RewardedAdRevenuePaid += (_, i) => Trace.Callback(Rewarded, "revenue", ("revenue", AdvertTrace.Revenue(i.Revenue)));
        inner.RewardedAdHidden += (_, _) => Trace.Callback(Rewarded, Closed);
        inner.RewardedAdDisplayFailed += (_, e, _) => Trace.Callback(Rewarded, "display-failed", ("code", e.Code));
        // Records only that a reward arrived; its contents are dropped.
        inner.RewardedAdReceivedReward += (_, _, _) => Trace.Callback(Rewarded, "reward");
    }

    /// <summary>The service's trace, whose <see cref="AdvertTrace.Deliver"/> the session calls each frame.</summary>
    public AdvertTrace Trace { get; }

    public event Action? SdkInitialized { add => _inner.SdkInitialized += value; remove => _inner.SdkInitialized -= value; }

    public event Action<string, AdImpressionInfo>? BannerLoaded { add => _inner.BannerLoaded += value; remove => _inner.BannerLoaded -= value; }

    public event Action<string, AdError>? BannerLoadFailed { add => _inner.BannerLoadFailed += value; remove => _inner.BannerLoadFailed -= value; }

    public event Action<string, AdImpressionInfo>? BannerClicked { add => _inner.BannerClicked += value; remove => _inner.BannerClicked -= value; }

    public event Action<string, AdImpressionInfo>? BannerRevenuePaid { add => _inner.BannerRevenuePaid += value; remove => _inner.BannerRevenuePaid -= value; }

    /// <summary>
    /// The constructor subscribes to neither this event nor `BannerCollapsed`, so the game receives
    /// both but the trace shows neither.
    /// </summary>
    public event Action<string, AdImpressionInfo>? BannerExpanded { add => _inner.BannerExpanded += value; remove => _inner.BannerExpanded -= value; }

    public event Action<string, AdImpressionInfo>? BannerCollapsed { add => _inner.BannerCollapsed += value; remove => _inner.BannerCollapsed -= value; }

    public event Action<string, AdImpressionInfo>? InterstitialLoaded { add => _inner.InterstitialLoaded += value; remove => _inner.InterstitialLoaded -= value; }

    public event Action<string, AdError>? InterstitialLoadFailed { add => _inner.InterstitialLoadFailed += value; remove => _inner.InterstitialLoadFailed -= value; }

    public event Action<string, AdImpressionInfo>? InterstitialDisplayed { add => _inner.InterstitialDisplayed += value; remove => _inner.InterstitialDisplayed -= value; }

    public event Action<string, AdImpressionInfo>? InterstitialClicked { add => _inner.InterstitialClicked += value; remove => _inner.InterstitialClicked -= value; }

    public event Action<string, AdImpressionInfo>? InterstitialHidden { add => _inner.InterstitialHidden += value; remove => _inner.InterstitialHidden -= value; }

    public event Action<string, AdError, AdImpressionInfo>? InterstitialDisplayFailed { add => _inner.InterstitialDisplayFailed += value; remove => _inner.InterstitialDisplayFailed -= value; }

    public event Action<string, AdImpressionInfo>? InterstitialRevenuePaid { add => _inner.InterstitialRevenuePaid += value; remove => _inner.InterstitialRevenuePaid -= value; }

    public event Action<string, AdImpressionInfo>? RewardedAdLoaded { add => _inner.RewardedAdLoaded += value; remove => _inner.RewardedAdLoaded -= value; }

    public event Action<string, AdError>? RewardedAdLoadFailed { add => _inner.RewardedAdLoadFailed += value; remove => _inner.RewardedAdLoadFailed -= value; }

    public event Action<string, AdImpressionInfo>? RewardedAdDisplayed { add => _inner.RewardedAdDisplayed += value; remove => _inner.RewardedAdDisplayed -= value; }

    public event Action<string, AdImpressionInfo>? RewardedAdClicked { add => _inner.RewardedAdClicked += value; remove => _inner.RewardedAdClicked -= value; }

    public event Action<string, AdImpressionInfo>? RewardedAdRevenuePaid { add => _inner.RewardedAdRevenuePaid += value; remove => _inner.RewardedAdRevenuePaid -= value; }

    public event Action<string, AdImpressionInfo>? RewardedAdHidden { add => _inner.RewardedAdHidden += value; remove => _inner.RewardedAdHidden -= value; }

    public event Action<string, AdError, AdImpressionInfo>? RewardedAdDisplayFailed { add => _inner.RewardedAdDisplayFailed += value; remove => _inner.RewardedAdDisplayFailed -= value; }

    public event Action<string, AdReward, AdImpressionInfo>? RewardedAdReceivedReward { add => _inner.RewardedAdReceivedReward += value; remove => _inner.RewardedAdReceivedReward -= value; }

    // The key stays out of the trace as it stays out of every log.
    public void SetSdkKey(string sdkKey) => _inner.SetSdkKey(sdkKey);

    /// <summary>
    /// The line is written first, so a callback raised on the main thread during the call lands
    /// after it.
    /// </summary>
    public void InitializeSdk() => Trace.Call("sdk", "initialize", () => _inner.InitializeSdk());

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Trace.Call(Banner, "create");
        _inner.CreateBanner(adUnitId, position);
        // Registered once the banner has been created, and starting as not shown, so the first
        // `Deliver` that finds it on screen writes "advert-shown". Creating the same identifier
        // again adds no second watch.
        Trace.WatchBanner(adUnitId, () => _inner.IsBannerOnScreen(adUnitId));
    }

    public void SetBannerBackgroundColor(string adUnitId, float red, float green, float blue, float alpha) =>
        _inner.SetBannerBackgroundColor(adUnitId, red, green, blue, alpha);

    public void ShowBanner(string adUnitId) => Trace.Call(Banner, "show", () => _inner.ShowBanner(adUnitId));

    public void HideBanner(string adUnitId) => Trace.Call(Banner, "hide", () => _inner.HideBanner(adUnitId));

    /// <summary>
    /// Answered without a trace line, so readiness checks do not appear between the loads and
    /// shows.
    /// </summary>
    public bool IsInterstitialReady(string adUnitId) => _inner.IsInterstitialReady(adUnitId);

    public void LoadInterstitial(string adUnitId) => Trace.Call(Interstitial, "load", () => _inner.LoadInterstitial(adUnitId));

    /// <summary>
    /// The line records only the request; placement and custom data are passed on but not written.
    /// Whether the advert came up is told by the later displayed or display-failed callback.
    /// </summary>
    public void ShowInterstitial(string adUnitId, string? placement, string? customData) => Trace.Call(Interstitial, "show", () => _inner.ShowInterstitial(adUnitId, placement, customData));

    public bool IsRewardedAdReady(string adUnitId) => _inner.IsRewardedAdReady(adUnitId);

    public void LoadRewardedAd(string adUnitId) => Trace.Call(Rewarded, "load", () => _inner.LoadRewardedAd(adUnitId));

    /// <summary>
    /// Asking to show does not mean a reward: that has its own callback line, separate from
    /// displayed and closed.
    /// </summary>
    public void ShowRewardedAd(string adUnitId, string? placement, string? customData) => Trace.Call(Rewarded, "show", () => _inner.ShowRewardedAd(adUnitId, placement, customData));
}
