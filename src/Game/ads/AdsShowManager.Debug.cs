namespace CorridorClash.Game.Ads;

/// <summary>
/// Bringing an advert up on purpose, for screenshots and for trying the stand-in services by hand. Not used by
/// the game's own flow.
/// </summary>
public sealed partial class AdsShowManager
{
    /// <summary>Real seconds between two loads asked for while a debug showing waits for its advert.</summary>
    public const float DebugLoadRetrySeconds = 1f;

    private AdDebugKind? _debugPending;
    private float _debugRetryLeft;

    /// <summary>The advert a <see cref="DebugShow"/> call is still waiting to bring up, if any.</summary>
    public AdDebugKind? DebugPending => _debugPending;

    /// <summary>
    /// Brings up <paramref name="kind"/> as soon as it can, past every gate, timer and remote switch: once the
    /// service has initialised, a ready advert is shown at once; otherwise one is loaded, again every
    /// <see cref="DebugLoadRetrySeconds"/> until one fills. The banner comes with its backdrop. A rewarded advert
    /// shown this way runs no button's handlers and leaves the interstitial wait alone.
    /// </summary>
    public void DebugShow(AdDebugKind kind)
    {
        _debugPending = kind;
        _debugRetryLeft = 0f;
        RunDebugShowing();
    }

    private void RunDebugShowing()
    {
        if (_debugPending is not { } kind || !AppLovinAdMgr.Instance.SdkInited)
        {
            return;
        }

        var adapter = AppLovinAdMgr.Instance;
        switch (kind)
        {
            case AdDebugKind.Banner:
                adapter.ShowBanner();
                BannerBG?.SetActive(true);
                _debugPending = null;
                return;
            case AdDebugKind.Interstitial when adapter.IsInterstitialReady():
                adapter.ShowInterstitial();
                _debugPending = null;
                return;
            case AdDebugKind.Rewarded when adapter.IsRewardVideoReady():
                adapter.EventRewardShow = null;
                adapter.EventRewarded = null;
                adapter.EventClosedAd = null;
                adapter.ShowRewardedAd();
                _debugPending = null;
                return;
        }

        _debugRetryLeft -= World.Time.UnscaledDeltaTime;
        if (_debugRetryLeft > 0f)
        {
            return;
        }

        _debugRetryLeft = DebugLoadRetrySeconds;
        if (kind == AdDebugKind.Interstitial)
        {
            adapter.LoadInterstitial();
        }
        else
        {
            adapter.LoadRewardedAd();
        }
    }
}
