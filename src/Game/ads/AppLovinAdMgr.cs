using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ads;

/// <summary>
/// The adapter to the primary ad mediation service: starts it, creates the bottom banner, loads and reloads
/// interstitials and rewarded adverts, answers readiness questions, runs the pending handlers of the current
/// rewarded request at its shown, paid-out and closed moments, and turns each impression's revenue into
/// analytics and ad value points. When to ask for an advert is <see cref="AdsShowManager"/>'s business; this
/// class only carries requests out.
/// <para>
/// Every callback of the service is posted to <see cref="AdCallbackQueue"/> and acts on the main thread, in the
/// order it arrived, so nothing here needs a lock. The key and the ad unit identifiers come from the settings
/// (<see cref="AppLovinKeys"/> among the world's services) and are never logged.
/// </para>
/// </summary>
public sealed partial class AppLovinAdMgr
{
    private static readonly Singleton<AppLovinAdMgr> Slot = new(nameof(AppLovinAdMgr));

    private readonly AdCallbackQueue _callbacks;
    private IAppLovinService? _sdk;
    private bool _initCalled;
    private bool _missingSdkReported;
    private bool _missingKeysReported;
    private bool _bannerShowPending;

    private AppLovinAdMgr()
    {
        // Taken here, on the main thread: the service's workers only ever see this reference.
        _callbacks = AdCallbackQueue.Instance;
    }

    /// <summary>The shared adapter, created on first use and cleared when the world is torn down.</summary>
    public static AppLovinAdMgr Instance => Slot.GetOrCreate(static () => new AppLovinAdMgr());

    /// <summary>The service's SDK key (86 letters, digits and underscores). Never log it.</summary>
    public string AppKey => Keys?.SdkKey ?? "";

    /// <summary>Ad unit of the interstitials. Never log it.</summary>
    public string PopAdUnitId => Keys?.InterstitialUnitId ?? "";

    /// <summary>Ad unit of the rewarded adverts. Never log it.</summary>
    public string RewardAdUnitId => Keys?.RewardedUnitId ?? "";

    /// <summary>Ad unit of the banner. Never log it.</summary>
    public string BannerAdUnitId => Keys?.BannerUnitId ?? "";

    /// <summary>True once the service reported that it finished initialising.</summary>
    public bool SdkInited { get; private set; }

    /// <summary>Pending handler of the current rewarded request: the advert was shown. Runs once, then cleared.</summary>
    public Action? EventRewardShow { get; set; }

    /// <summary>Pending handler of the current rewarded request: the reward was granted. Runs once, then cleared.</summary>
    public Action? EventRewarded { get; set; }

    /// <summary>Pending handler of the current rewarded request: the advert closed. Runs once, then cleared.</summary>
    public Action? EventClosedAd { get; set; }

    /// <summary>
    /// Starts the service: registers for the end of its initialisation, hands it the key and starts it. The
    /// formats are set up when it reports back (<see cref="OnSdkInitialized"/>). Once per run; later calls do
    /// nothing.
    /// </summary>
    public void Init()
    {
        if (_initCalled)
        {
            return;
        }

        _initCalled = true;
        _sdk = World.Current?.Services.Find<IAppLovinService>();
        if (Sdk is not { } sdk)
        {
            return;
        }

        sdk.SdkInitialized += () => _callbacks.Post(OnSdkInitialized);
        sdk.SetSdkKey(AppKey);
        sdk.InitializeSdk();
    }

    /// <summary>
    /// Shows the banner (created, hidden, when the service finished initialising). The start panel asks for it
    /// before the service has reported back, when there is no banner yet to show; that request is kept and
    /// carried out as soon as the banner is created.
    /// </summary>
    public void ShowBanner()
    {
        if (Sdk is not { } sdk)
        {
            return;
        }

        if (!SdkInited)
        {
            _bannerShowPending = true;
            return;
        }

        sdk.ShowBanner(BannerAdUnitId);
    }

    /// <summary>Hides the banner; a show still waiting for the service is dropped.</summary>
    public void HideBanner()
    {
        _bannerShowPending = false;
        Sdk?.HideBanner(BannerAdUnitId);
    }

    /// <summary>Shows a ready interstitial; when none is ready, asks for one to load instead.</summary>
    public void ShowInterstitial()
    {
        if (Sdk is not { } sdk)
        {
            return;
        }

        if (sdk.IsInterstitialReady(PopAdUnitId))
        {
            sdk.ShowInterstitial(PopAdUnitId, null, null);
        }
        else
        {
            LoadInterstitial();
        }
    }

    /// <summary>Asks the service to load an interstitial.</summary>
    public void LoadInterstitial() => Sdk?.LoadInterstitial(PopAdUnitId);

    /// <summary>Shows a ready rewarded advert; does nothing when none is ready (the pending handlers stay).</summary>
    public void ShowRewardedAd()
    {
        if (Sdk is { } sdk && sdk.IsRewardedAdReady(RewardAdUnitId))
        {
            sdk.ShowRewardedAd(RewardAdUnitId, null, null);
        }
    }

    /// <summary>Asks the service to load a rewarded advert.</summary>
    public void LoadRewardedAd() => Sdk?.LoadRewardedAd(RewardAdUnitId);

    /// <summary>Whether a rewarded advert is ready to show.</summary>
    public bool IsRewardVideoReady() => Sdk?.IsRewardedAdReady(RewardAdUnitId) ?? false;

    /// <summary>Whether an interstitial is ready to show (the debug showing waits for one).</summary>
    internal bool IsInterstitialReady() => Sdk?.IsInterstitialReady(PopAdUnitId) ?? false;

    private IAppLovinService? Sdk
    {
        get
        {
            if (_sdk is null && !_missingSdkReported)
            {
                _missingSdkReported = true;
                Log.Error("AppLovinAdMgr: no mediation service is wired in (or Init was not called); no adverts are shown");
            }

            return _sdk;
        }
    }

    private AppLovinKeys? Keys
    {
        get
        {
            var keys = World.Current?.Services.Find<AppLovinKeys>();
            if (keys is null && !_missingKeysReported)
            {
                _missingKeysReported = true;
                Log.Error("AppLovinAdMgr: no ad keys are wired in; the service is started without them");
            }

            return keys;
        }
    }
}
