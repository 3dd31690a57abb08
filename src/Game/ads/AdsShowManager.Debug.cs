namespace CorridorClash.Game.Ads;

/// <summary>
/// Bringing an advert up on purpose, for screenshots and for trying the stand-in services by hand. Not used by
/// the game's own flow.
/// </summary>
public sealed partial class AdsShowManager
{
    /// <summary>Real seconds between two loads asked for while a debug showing waits for its advert.</summary>
    public const float DebugLoadRetrySeconds = 1f;

    private bool _debugBanner;
    private AdDebugKind? _debugFullScreen;
    private float _debugRetryLeft;

    /// <summary>True while a <see cref="DebugShow"/> of <paramref name="kind"/> still waits to bring it up.</summary>
    public bool IsDebugShowPending(AdDebugKind kind) =>
        kind == AdDebugKind.Banner ? _debugBanner : _debugFullScreen == kind;

    /// <summary>
    /// Brings up <paramref name="kind"/> as soon as it can, past every gate, timer and remote switch: once the
    /// service has initialised, a ready advert is shown at once; otherwise one is loaded, again every
    /// <see cref="DebugLoadRetrySeconds"/> until one fills. The banner comes with its backdrop and may be asked
    /// for together with one full-window advert; a second full-window request replaces the first. A rewarded
    /// advert shown this way runs no button's handlers and leaves the interstitial wait alone.
    /// </summary>
    public void DebugShow(AdDebugKind kind)
    {
        if (kind == AdDebugKind.Banner)
        {
            _debugBanner = true;
        }
        else
        {
            _debugFullScreen = kind;
            _debugRetryLeft = 0f;
        }

        RunDebugShowing();
    }

    private void RunDebugShowing()
    {
        var adapter = AppLovinAdMgr.Instance;
        if (!adapter.SdkInited)
        {
            return;
        }

        if (_debugBanner)
        {
            _debugBanner = false;
            adapter.ShowBanner();
            BannerBG?.SetActive(true);
        }

        switch (_debugFullScreen)
        {
            case null:
                return;
            case AdDebugKind.Interstitial when adapter.IsInterstitialReady():
                _debugFullScreen = null;
                adapter.ShowInterstitial();
                return;
            case AdDebugKind.Rewarded when adapter.IsRewardVideoReady():
                _debugFullScreen = null;
                adapter.EventRewardShow = null;
                adapter.EventRewarded = null;
                adapter.EventClosedAd = null;
                adapter.ShowRewardedAd();
                return;
        }

        _debugRetryLeft -= World.Time.UnscaledDeltaTime;
        if (_debugRetryLeft > 0f)
        {
            return;
        }

        _debugRetryLeft = DebugLoadRetrySeconds;
        if (_debugFullScreen == AdDebugKind.Interstitial)
        {
            adapter.LoadInterstitial();
        }
        else
        {
            adapter.LoadRewardedAd();
        }
    }
}
