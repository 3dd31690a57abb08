using CorridorClash.Engine.Ads;

namespace CorridorClash.Services.Ads;

/// <summary>The stand-in's callbacks, raised on its worker thread. The service reports no revenue.</summary>
public sealed partial class TopOnStandIn
{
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

    private sealed class InterstitialListener(TopOnStandIn owner, string placement) : IFullScreenAdListener
    {
        public void Loaded()
        {
        }

        public void LoadFailed(AdError error) => owner.InterstitialLoadFailed?.Invoke(placement, error);

        public void Displayed(string name) => owner.InterstitialShown?.Invoke(placement);

        public void DisplayFailed(AdError error)
        {
        }

        public void Clicked(string name) => owner.InterstitialClicked?.Invoke(placement);

        public void RevenuePaid(string name, double revenue)
        {
        }

        public void Rewarded(string name)
        {
        }

        public void Hidden(string name) => owner.InterstitialClosed?.Invoke(placement);
    }

    private sealed class RewardedListener(TopOnStandIn owner, string placement) : IFullScreenAdListener
    {
        public void Loaded()
        {
        }

        public void LoadFailed(AdError error)
        {
        }

        public void Displayed(string name) => owner.RewardedVideoStarted?.Invoke(placement);

        public void DisplayFailed(AdError error) => owner.RewardedVideoPlayFailed?.Invoke(placement, error);

        public void Clicked(string name) => owner.RewardedVideoClicked?.Invoke(placement);

        public void RevenuePaid(string name, double revenue)
        {
        }

        public void Rewarded(string name) => owner.RewardedVideoRewarded?.Invoke(placement);

        public void Hidden(string name) => owner.RewardedVideoClosed?.Invoke(placement);
    }

    private sealed class BannerListener(TopOnStandIn owner, string placement) : IBannerAdListener
    {
        public void Loaded()
        {
        }

        public void LoadFailed(AdError error)
        {
        }

        public void Clicked() => owner.BannerClicked?.Invoke(placement);

        public void RevenuePaid(double revenue)
        {
        }
    }
}
