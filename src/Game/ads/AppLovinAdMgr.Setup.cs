using CorridorClash.Contracts.Ads;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Game.Ads;

/// <summary>What happens once the service has initialised: the three formats are set up in a fixed order.</summary>
public sealed partial class AppLovinAdMgr
{
    /// <summary>Real seconds after the set-up before the first interstitial is asked for.</summary>
    public const float FirstInterstitialLoadDelay = 1f;

    /// <summary>
    /// Main thread, from the queue: marks the service initialised, sets up the rewarded adverts (and loads the
    /// first), the interstitials, and the banner (hidden, its background chosen by the hour now), then loads
    /// the first interstitial a second later if interstitials are switched on. Runs once.
    /// </summary>
    private void OnSdkInitialized()
    {
        if (SdkInited || _sdk is not { } sdk)
        {
            return;
        }

        SdkInited = true;
        SetUpRewarded(sdk);
        LoadRewardedAd();
        SetUpInterstitial(sdk);
        SetUpBanner(sdk);
        World.Current?.Tweens.DelayedCall(FirstInterstitialLoadDelay, () =>
        {
            if (RemoteConfigMgr.Instance().ShowPopAdRemoteConfig == 1)
            {
                LoadInterstitial();
            }
        }, realTime: true);
    }

    // Each handler only posts: its actions run later on the main thread. Callbacks with no action are left
    // unregistered with the queue, since there is nothing to hand over.
    private void SetUpRewarded(IAppLovinService sdk)
    {
        sdk.RewardedAdLoaded += (unit, _) => _callbacks.Post(() => OnRewardedAdLoaded(unit));
        sdk.RewardedAdLoadFailed += (unit, _) => _callbacks.Post(() => OnRewardedAdLoadFailed(unit));
        sdk.RewardedAdDisplayed += (_, _) => _callbacks.Post(OnRewardedAdDisplayed);
        sdk.RewardedAdClicked += static (_, _) => { };
        sdk.RewardedAdRevenuePaid += (_, info) =>
            _callbacks.Post(() => OnRevenuePaid(info, AdRevenueType.Rewarded));
        sdk.RewardedAdHidden += (_, _) => _callbacks.Post(OnRewardedAdHidden);
        sdk.RewardedAdDisplayFailed += (_, _, _) => _callbacks.Post(LoadRewardedAd);
        sdk.RewardedAdReceivedReward += (_, _, _) => _callbacks.Post(OnRewardedAdReceivedReward);
    }

    private void SetUpInterstitial(IAppLovinService sdk)
    {
        sdk.InterstitialLoaded += static (_, _) => { };
        sdk.InterstitialLoadFailed += static (_, _) => { };
        sdk.InterstitialDisplayed += (_, _) => _callbacks.Post(OnInterstitialDisplayed);
        sdk.InterstitialClicked += static (_, _) => { };
        sdk.InterstitialHidden += (_, _) => _callbacks.Post(LoadInterstitial);
        sdk.InterstitialDisplayFailed += (_, _, _) => _callbacks.Post(LoadInterstitial);
        sdk.InterstitialRevenuePaid += (_, info) =>
            _callbacks.Post(() => OnRevenuePaid(info, AdRevenueType.Interstitial));
    }

    private void SetUpBanner(IAppLovinService sdk)
    {
        sdk.CreateBanner(BannerAdUnitId, BannerPosition.BottomCenter);
        var clock = World.Current?.Services.Find<IClock>() ?? new SystemClock();
        var shade = AdDayNight.IsDay(clock.Now.Hour) ? 1f : 0f;
        sdk.SetBannerBackgroundColor(BannerAdUnitId, shade, shade, shade, 1f);
        sdk.BannerLoaded += static (_, _) => { };
        sdk.BannerLoadFailed += static (_, _) => { };
        sdk.BannerClicked += (_, _) => _callbacks.Post(OnBannerClicked);
        sdk.BannerRevenuePaid += (_, info) =>
            _callbacks.Post(() => OnRevenuePaid(info, AdRevenueType.Banner));
        sdk.BannerExpanded += static (_, _) => { };
        sdk.BannerCollapsed += static (_, _) => { };
        if (_bannerShowPending)
        {
            _bannerShowPending = false;
            sdk.ShowBanner(BannerAdUnitId);
        }
    }
}
