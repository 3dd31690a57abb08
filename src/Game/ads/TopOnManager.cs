using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Game.Ads;

/// <summary>
/// A second, complete adapter for the secondary ad mediation service, with the same three formats as
/// <see cref="AppLovinAdMgr"/>, kept so the two stay interchangeable. Nothing in the game starts it. Unlike the
/// primary adapter it reports no revenue, adds no ad value points and leaves the interstitial wait alone.
/// Its callbacks go through <see cref="AdCallbackQueue"/> too and act on the main thread. The identifiers come
/// from the settings (<see cref="TopOnKeys"/>) and are never logged.
/// </summary>
public sealed class TopOnManager
{
    /// <summary>Height of the banner, in screen pixels.</summary>
    public const int BannerHeightPixels = 184;

    private static readonly Singleton<TopOnManager> Slot = new(nameof(TopOnManager));

    private readonly AdCallbackQueue _callbacks;
    private ITopOnService? _sdk;
    private bool _initCalled;

    private TopOnManager()
    {
        _callbacks = AdCallbackQueue.Instance;
    }

    /// <summary>The shared adapter, created on first use and cleared when the world is torn down.</summary>
    public static TopOnManager Instance => Slot.GetOrCreate(static () => new TopOnManager());

    /// <summary>True once the banner has been shown at its position; later showings reuse it.</summary>
    public bool ShowedBannerAd { get; private set; }

    /// <summary>Pending handler of the current rewarded request: the video started. Runs once, then cleared.</summary>
    public Action? EventRewardShow { get; set; }

    /// <summary>Pending handler of the current rewarded request: the reward was granted. Runs once, then cleared.</summary>
    public Action? EventRewarded { get; set; }

    /// <summary>Pending handler of the current rewarded request: the video closed. Runs once, then cleared.</summary>
    public Action? EventClosedAd { get; set; }

    /// <summary>Application identifier. Never log it.</summary>
    public string AppID => Keys?.AppId ?? "";

    /// <summary>Application key. Never log it.</summary>
    public string AppKey => Keys?.AppKey ?? "";

    /// <summary>Banner placement. Never log it.</summary>
    public string BannerID => Keys?.BannerId ?? "";

    /// <summary>Interstitial placement. Never log it.</summary>
    public string PopID => Keys?.PopId ?? "";

    /// <summary>Rewarded placement. Never log it.</summary>
    public string RewardID => Keys?.RewardId ?? "";

    /// <summary>Whether an interstitial is ready to show.</summary>
    public bool IsInterstialLoaded => _sdk?.IsInterstitialReady(PopID) ?? false;

    private static TopOnKeys? Keys => World.Current?.Services.Find<TopOnKeys>();

    /// <summary>
    /// Starts the service, registers the banner, rewarded and interstitial handlers, then loads a banner, an
    /// interstitial and a rewarded video, in that order. Once per run.
    /// </summary>
    public void Init()
    {
        if (_initCalled)
        {
            return;
        }

        _initCalled = true;
        _sdk = World.Current?.Services.Find<ITopOnService>();
        if (_sdk is not { } sdk)
        {
            Log.Error("TopOnManager: no secondary mediation service is wired in; no adverts are shown");
            return;
        }

        sdk.Init(AppID, AppKey);
        sdk.BannerClicked += static _ => { };
        sdk.RewardedVideoStarted += _ => _callbacks.Post(OnRewardedVideoStarted);
        sdk.RewardedVideoClicked += static _ => { };
        sdk.RewardedVideoRewarded += _ => _callbacks.Post(OnRewardedVideoRewarded);
        sdk.RewardedVideoClosed += _ => _callbacks.Post(OnRewardedVideoClosed);
        // A video that failed to play is loaded again; without this, one failure would leave the format empty
        // for the rest of the run.
        sdk.RewardedVideoPlayFailed += (_, _) => _callbacks.Post(LoadRewardedVideo);
        sdk.InterstitialShown += _ => _callbacks.Post(static () => FlurryMgr.Instance.Ads_Pop_Total_Real());
        sdk.InterstitialClicked += static _ => { };
        sdk.InterstitialLoadFailed += static (_, _) => { };
        // The next interstitial is loaded when one closes, as the primary adapter does; otherwise a run would
        // see one interstitial at most.
        sdk.InterstitialClosed += _ => _callbacks.Post(LoadInterstitial);
        LoadBanner();
        LoadInterstitial();
        LoadRewardedVideo();
    }

    /// <summary>Shows the banner: at the bottom the first time, where it was afterwards.</summary>
    public void showBannerAd()
    {
        if (_sdk is not { } sdk)
        {
            return;
        }

        if (ShowedBannerAd)
        {
            sdk.ReShowBanner(BannerID);
            return;
        }

        sdk.ShowBanner(BannerID, BannerPosition.BottomCenter);
        ShowedBannerAd = true;
    }

    /// <summary>Hides the banner.</summary>
    public void hideBannerAd() => _sdk?.HideBanner(BannerID);

    /// <summary>Removes the banner; the next showing places it again.</summary>
    public void removeBannerAd()
    {
        _sdk?.RemoveBanner(BannerID);
        ShowedBannerAd = false;
    }

    /// <summary>Shows a ready interstitial; does nothing otherwise.</summary>
    public void showInterstitialAd()
    {
        if (IsInterstialLoaded)
        {
            _sdk!.ShowInterstitial(PopID);
        }
    }

    /// <summary>Whether a rewarded video is ready to show.</summary>
    public bool IsRewardVideoReady() => _sdk?.IsRewardedVideoReady(RewardID) ?? false;

    /// <summary>Shows a ready rewarded video; does nothing otherwise.</summary>
    public void showVideo()
    {
        if (IsRewardVideoReady())
        {
            _sdk!.ShowRewardedVideo(RewardID);
        }
    }

    private void LoadBanner()
    {
        var width = World.Current?.Services.Find<IScreen>()?.Width ?? 0;
        _sdk?.LoadBanner(BannerID, new TopOnBannerOptions(width, BannerHeightPixels, width, AdaptivePortrait: true));
    }

    private void LoadInterstitial() => _sdk?.LoadInterstitial(PopID);

    private void LoadRewardedVideo() => _sdk?.LoadRewardedVideo(RewardID);

    private void OnRewardedVideoStarted()
    {
        var handler = EventRewardShow;
        EventRewardShow = null;
        handler?.Invoke();
        FlurryMgr.Instance.Ads_Rew_Total_Show();
    }

    private void OnRewardedVideoRewarded()
    {
        var handler = EventRewarded;
        EventRewarded = null;
        handler?.Invoke();
        FlurryMgr.Instance.Ads_Rew_Total_Finish();
    }

    private void OnRewardedVideoClosed()
    {
        LoadRewardedVideo();
        EventRewarded = null;
        var handler = EventClosedAd;
        EventClosedAd = null;
        handler?.Invoke();
    }
}
