using CorridorClash.Engine.Ads;

namespace CorridorClash.Services.Ads;

/// <summary>The stand-in's callbacks, raised on its worker thread by the listeners of its slots.</summary>
public sealed partial class AppLovinStandIn
{
    public event Action? SdkInitialized;

    public event Action<string, AdImpressionInfo>? BannerLoaded;

    public event Action<string, AdError>? BannerLoadFailed;

    public event Action<string, AdImpressionInfo>? BannerClicked;

    public event Action<string, AdImpressionInfo>? BannerRevenuePaid;

    // The stand-in banner never expands, so these two are never raised.
    public event Action<string, AdImpressionInfo>? BannerExpanded
    {
        add { }
        remove { }
    }

    public event Action<string, AdImpressionInfo>? BannerCollapsed
    {
        add { }
        remove { }
    }

    public event Action<string, AdImpressionInfo>? InterstitialLoaded;

    public event Action<string, AdError>? InterstitialLoadFailed;

    public event Action<string, AdImpressionInfo>? InterstitialDisplayed;

    public event Action<string, AdImpressionInfo>? InterstitialClicked;

    public event Action<string, AdImpressionInfo>? InterstitialHidden;

    public event Action<string, AdError, AdImpressionInfo>? InterstitialDisplayFailed;

    public event Action<string, AdImpressionInfo>? InterstitialRevenuePaid;

    public event Action<string, AdImpressionInfo>? RewardedAdLoaded;

    public event Action<string, AdError>? RewardedAdLoadFailed;

    public event Action<string, AdImpressionInfo>? RewardedAdDisplayed;

    public event Action<string, AdImpressionInfo>? RewardedAdClicked;

    public event Action<string, AdImpressionInfo>? RewardedAdRevenuePaid;

    public event Action<string, AdImpressionInfo>? RewardedAdHidden;

    public event Action<string, AdError, AdImpressionInfo>? RewardedAdDisplayFailed;

    public event Action<string, AdReward, AdImpressionInfo>? RewardedAdReceivedReward;

    private sealed class FullScreenListener(AppLovinStandIn owner, string unit, AdvertKind kind) : IFullScreenAdListener
    {
        private readonly string _format = kind == AdvertKind.Rewarded ? "Rewarded" : "Interstitial";
        private readonly bool _rewarded = kind == AdvertKind.Rewarded;

        public void Loaded() => (_rewarded ? owner.RewardedAdLoaded : owner.InterstitialLoaded)?.Invoke(unit, Info(""));

        public void LoadFailed(AdError error) =>
            (_rewarded ? owner.RewardedAdLoadFailed : owner.InterstitialLoadFailed)?.Invoke(unit, error);

        public void Displayed(string placement) =>
            (_rewarded ? owner.RewardedAdDisplayed : owner.InterstitialDisplayed)?.Invoke(unit, Info(placement));

        public void DisplayFailed(AdError error) =>
            (_rewarded ? owner.RewardedAdDisplayFailed : owner.InterstitialDisplayFailed)?.Invoke(unit, error, Info(""));

        public void Clicked(string placement) =>
            (_rewarded ? owner.RewardedAdClicked : owner.InterstitialClicked)?.Invoke(unit, Info(placement));

        public void RevenuePaid(string placement, double revenue) =>
            (_rewarded ? owner.RewardedAdRevenuePaid : owner.InterstitialRevenuePaid)?.Invoke(unit,
                Info(placement, revenue));

        public void Rewarded(string placement) =>
            owner.RewardedAdReceivedReward?.Invoke(unit, new AdReward("reward", 1), Info(placement));

        public void Hidden(string placement) =>
            (_rewarded ? owner.RewardedAdHidden : owner.InterstitialHidden)?.Invoke(unit, Info(placement));

        private AdImpressionInfo Info(string placement, double revenue = 0) =>
            owner.Info(unit, _format, placement, revenue);
    }

    private sealed class BannerListener(AppLovinStandIn owner, string unit) : IBannerAdListener
    {
        public void Loaded() => owner.BannerLoaded?.Invoke(unit, Info(0));

        public void LoadFailed(AdError error) => owner.BannerLoadFailed?.Invoke(unit, error);

        public void Clicked() => owner.BannerClicked?.Invoke(unit, Info(0));

        public void RevenuePaid(double revenue) => owner.BannerRevenuePaid?.Invoke(unit, Info(revenue));

        private AdImpressionInfo Info(double revenue) => owner.Info(unit, "Banner", "", revenue);
    }
}
