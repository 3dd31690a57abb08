using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;

namespace CorridorClash.Game.Ads;

/// <summary>
/// Decides when the game may show an interstitial, starts the banner, and runs a rewarded advert for a button.
/// Screens call it at fixed moments of the game; it never shows anything on its own. It owns the interstitial
/// spacing timer (<see cref="PopAdWaitedTime"/>) and the opportunity timer that paces the statistics only
/// (<see cref="FakePopAdWaitedTime"/>), applies the remote switches, and hands the work to
/// <see cref="AppLovinAdMgr"/>.
/// <para>
/// Lifecycle: when created it publishes itself as <see cref="Instance"/> and starts the mediation service (the
/// only place that does); before its first frame both timers start at 0; each frame it first runs the
/// mediation callbacks that arrived since the last frame (<see cref="AdCallbackQueue"/>), then advances the
/// timers by the frame's scaled time. It lives for the whole run, so the scene must carry one.
/// </para>
/// </summary>
public sealed partial class AdsShowManager : Component
{
    private static readonly Singleton<AdsShowManager> AdsMgr = new("adsMgr");

    private IPreferenceStore? _fallbackStore;

    /// <summary>The manager of the running scene, once its object has been created.</summary>
    public static AdsShowManager? Instance => AdsMgr.Value;

    /// <summary>Backdrop drawn behind the banner area at the bottom of the screen; set in the scene.</summary>
    public SceneObject? BannerBG { get; set; }

    /// <summary>Seconds waited since the last interstitial was displayed; stops growing at the spacing.</summary>
    public float PopAdWaitedTime { get; internal set; }

    /// <summary>Seconds on the opportunity timer; stops growing just past the spacing.</summary>
    public float FakePopAdWaitedTime { get; internal set; }

    /// <summary>Seconds between interstitials (remote value, read at every use).</summary>
    public float PopAdSpaceTime => RemoteConfigMgr.Instance().PopAdSpace;

    /// <summary>Seconds a paid-out rewarded advert takes off the interstitial wait (remote value, read at every use).</summary>
    public float DecTimeInWatchedRewardAd => RemoteConfigMgr.Instance().RewardAdReduceTime;

    /// <summary>Interstitial requests made by the game, counted before any gate; kept in the preference store.</summary>
    public int PopAdRequestedTimes
    {
        get => Store.GetInt(PreferenceKeys.PopAdRequestedTimes, 0);
        set => Store.SetInt(PreferenceKeys.PopAdRequestedTimes, value);
    }

    /// <summary>
    /// The gated, spaced interstitial request, called at the game's fixed moments. Counts the request; stops
    /// below the first interstitial level or while interstitials are switched off; shows one when the wait is
    /// full (the wait restarts only when the service reports it displayed, so a request that found none ready
    /// leaves it full and the next tries again); and, apart from that, counts an opportunity when the
    /// opportunity timer is full.
    /// </summary>
    public void ShowInterstitial()
    {
        if (!PassesGates())
        {
            return;
        }

        if (PopAdWaitedTime >= PopAdSpaceTime)
        {
            AppLovinAdMgr.Instance.ShowInterstitial();
        }

        if (FakePopAdWaitedTime >= PopAdSpaceTime)
        {
            FakePopAdWaitedTime = 0f;
            FlurryMgr.Instance.Ads_Pop_Total();
        }
    }

    /// <summary>The same gates as <see cref="ShowInterstitial"/> without any spacing. Nothing in the game calls it.</summary>
    public void ShowPopAdDirectly()
    {
        if (!PassesGates())
        {
            return;
        }

        AppLovinAdMgr.Instance.ShowInterstitial();
        FlurryMgr.Instance.Ads_Pop_Total();
        FakePopAdWaitedTime = 0f;
    }

    /// <summary>An interstitial was displayed: the wait starts again.</summary>
    public void ClearPopAdWatingTime() => PopAdWaitedTime = 0f;

    /// <summary>A rewarded advert paid out: the wait goes back by the remote amount, never below 0.</summary>
    public void DecPopAdWaitedTime() => PopAdWaitedTime = MathF.Max(0f, PopAdWaitedTime - DecTimeInWatchedRewardAd);

    /// <summary>Shows the banner unless the remote switch is 0. The start screen calls it when its panel is created.</summary>
    public void StartBanner()
    {
        if (RemoteConfigMgr.Instance().ShowBannerRemoteConfig != 0)
        {
            AppLovinAdMgr.Instance.ShowBanner();
        }
    }

    /// <summary>Shows the backdrop only when the remote switch is exactly 1; hides it otherwise.</summary>
    public void ShowBannerBG() => BannerBG?.SetActive(RemoteConfigMgr.Instance().ShowBannerRemoteConfig == 1);

    /// <summary>Hides the backdrop. Nothing in the game calls it.</summary>
    public void HideBannerBG() => BannerBG?.SetActive(false);

    /// <summary>Hides the banner unless the remote switch is 0. Nothing in the game calls it.</summary>
    public void HideBanner()
    {
        if (RemoteConfigMgr.Instance().ShowBannerRemoteConfig != 0)
        {
            AppLovinAdMgr.Instance.HideBanner();
        }
    }

    /// <summary>Hides the banner whatever the remote switch says. Nothing in the game calls it.</summary>
    public void DestroyBanner() => AppLovinAdMgr.Instance.HideBanner();

    /// <summary>
    /// Runs one rewarded advert for a button. The three callbacks (each may be null) become the adapter's
    /// pending handlers, replacing whatever was pending; a payout also takes <see cref="DecTimeInWatchedRewardAd"/>
    /// off the interstitial wait. When no advert is ready nothing is shown and the handlers stay pending until
    /// the next request replaces them.
    /// </summary>
    public void ShowReward(Action? eventRewardShow, Action? eventClosedAd, Action? eventRewarded)
    {
        var adapter = AppLovinAdMgr.Instance;
        adapter.EventRewarded = () =>
        {
            eventRewarded?.Invoke();
            DecPopAdWaitedTime();
        };
        adapter.EventClosedAd = () => eventClosedAd?.Invoke();
        adapter.EventRewardShow = () => eventRewardShow?.Invoke();
        adapter.ShowRewardedAd();
    }

    protected override void Awake()
    {
        AdsMgr.Value = this;
        AppLovinAdMgr.Instance.Init();
    }

    protected override void Start()
    {
        PopAdWaitedTime = 0f;
        FakePopAdWaitedTime = 0f;
    }

    protected override void Update()
    {
        AdCallbackQueue.Instance.RunPending();
        var dt = World.Time.DeltaTime;
        var space = PopAdSpaceTime;
        if (PopAdWaitedTime < space)
        {
            PopAdWaitedTime += dt;
        }

        if (FakePopAdWaitedTime <= space)
        {
            FakePopAdWaitedTime += dt;
        }

        RunDebugShowing();
    }

    /// <summary>Counts the request, then the level gate and the remote switch.</summary>
    private bool PassesGates()
    {
        PopAdRequestedTimes += 1;
        return PlayerPrefsManager.Instance().ShowingLevel >= RemoteConfigMgr.Instance().ads_1stPop_lv
               && RemoteConfigMgr.Instance().ShowPopAdRemoteConfig != 0;
    }

    private IPreferenceStore Store => World.Current?.Services.Find<IPreferenceStore>() ?? FallbackStore;

    // Running without a wired store is a host bug; the request count then lasts for this run only.
    private IPreferenceStore FallbackStore
    {
        get
        {
            if (_fallbackStore is null)
            {
                Log.Error("AdsShowManager: no preference store is wired into the world; requests are counted in memory only");
                _fallbackStore = new MemoryPreferenceStore();
            }

            return _fallbackStore;
        }
    }
}
