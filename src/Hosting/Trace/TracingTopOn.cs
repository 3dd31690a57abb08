using CorridorClash.Contracts.Ads;
using CorridorClash.Services.Ads;
using static CorridorClash.Hosting.Trace.AdvertKinds;

namespace CorridorClash.Hosting.Trace;

/// <summary>
/// Passes every call to the secondary mediation stand-in and puts each call, each callback and each advert
/// coming on screen into the trace; the game's handlers are added to the stand-in itself.
/// </summary>
public sealed class TracingTopOn : ITopOnService
{
    private readonly TopOnStandIn _inner;

    public TracingTopOn(TopOnStandIn inner, TraceWriter trace)
    {
        _inner = inner;
        Trace = new AdvertTrace(trace, "secondary");
        inner.BannerClicked += _ => Trace.Callback(Banner, "clicked");
        inner.InterstitialShown += _ => Trace.Callback(Interstitial, Displayed);
        inner.InterstitialClicked += _ => Trace.Callback(Interstitial, "clicked");
        // Of the error only the code is passed on, as the field "code".
        inner.InterstitialLoadFailed += (_, e) => Trace.Callback(Interstitial, "load-failed", ("code", e.Code));
        inner.InterstitialClosed += _ => Trace.Callback(Interstitial, Closed);
        // A started video is recorded with the same word as a shown interstitial, so both formats
        // read alike in the trace.
        inner.RewardedVideoStarted += _ => Trace.Callback(Rewarded, Displayed);
        inner.RewardedVideoClicked += _ => Trace.Callback(Rewarded, "clicked");
        inner.RewardedVideoRewarded += _ => Trace.Callback(Rewarded, "reward");
        inner.RewardedVideoClosed += _ => Trace.Callback(Rewarded, Closed);
        inner.RewardedVideoPlayFailed += (_, e) => Trace.Callback(Rewarded, "display-failed", ("code", e.Code));
    }

    /// <summary>The service's trace, whose <see cref="AdvertTrace.Deliver"/> the session calls each frame.</summary>
    public AdvertTrace Trace { get; }

    public event Action<string>? BannerClicked { add => _inner.BannerClicked += value; remove => _inner.BannerClicked -= value; }

    public event Action<string>? InterstitialShown { add => _inner.InterstitialShown += value; remove => _inner.InterstitialShown -= value; }

    public event Action<string>? InterstitialClicked { add => _inner.InterstitialClicked += value; remove => _inner.InterstitialClicked -= value; }

    public event Action<string, AdError>? InterstitialLoadFailed { add => _inner.InterstitialLoadFailed += value; remove => _inner.InterstitialLoadFailed -= value; }

    public event Action<string>? InterstitialClosed { add => _inner.InterstitialClosed += value; remove => _inner.InterstitialClosed -= value; }

    public event Action<string>? RewardedVideoStarted { add => _inner.RewardedVideoStarted += value; remove => _inner.RewardedVideoStarted -= value; }

    public event Action<string>? RewardedVideoClicked { add => _inner.RewardedVideoClicked += value; remove => _inner.RewardedVideoClicked -= value; }

    public event Action<string>? RewardedVideoRewarded { add => _inner.RewardedVideoRewarded += value; remove => _inner.RewardedVideoRewarded -= value; }

    public event Action<string>? RewardedVideoClosed { add => _inner.RewardedVideoClosed += value; remove => _inner.RewardedVideoClosed -= value; }

    public event Action<string, AdError>? RewardedVideoPlayFailed { add => _inner.RewardedVideoPlayFailed += value; remove => _inner.RewardedVideoPlayFailed -= value; }

    // The application's identifiers stay out of the trace.
    public void Init(string appId, string appKey) => Trace.Call("sdk", "initialize", () => _inner.Init(appId, appKey));

    public void LoadBanner(string placementId, TopOnBannerOptions options)
    {
        // Recorded by itself before the load runs, so the request is already handed to the trace
        // if loading throws; the watch below is then not set up.
        Trace.Call(Banner, "load");
        _inner.LoadBanner(placementId, options);
        Trace.WatchBanner(placementId, () => _inner.IsBannerOnScreen(placementId));
    }

    public void ShowBanner(string placementId, BannerPosition position) => Trace.Call(Banner, "show", () => _inner.ShowBanner(placementId, position));

    public void ReShowBanner(string placementId) => Trace.Call(Banner, "reshow", () => _inner.ReShowBanner(placementId));

    public void HideBanner(string placementId) => Trace.Call(Banner, "hide", () => _inner.HideBanner(placementId));

    public void RemoveBanner(string placementId) => Trace.Call(Banner, "remove", () => _inner.RemoveBanner(placementId));

    /// <summary>
    /// Only asks, so it leaves no record however often it is polled.
    /// </summary>
    public bool IsInterstitialReady(string placementId) => _inner.IsInterstitialReady(placementId);

    public void LoadInterstitial(string placementId) => Trace.Call(Interstitial, "load", () => _inner.LoadInterstitial(placementId));

    public void ShowInterstitial(string placementId) => Trace.Call(Interstitial, "show", () => _inner.ShowInterstitial(placementId));

    public bool IsRewardedVideoReady(string placementId) => _inner.IsRewardedVideoReady(placementId);

    public void LoadRewardedVideo(string placementId) => Trace.Call(Rewarded, "load", () => _inner.LoadRewardedVideo(placementId));

    /// <summary>
    /// Records the request alone; whether the video ran is told by the callbacks, Displayed on a
    /// start or "display-failed" with a code.
    /// </summary>
    public void ShowRewardedVideo(string placementId) => Trace.Call(Rewarded, "show", () => _inner.ShowRewardedVideo(placementId));
}
