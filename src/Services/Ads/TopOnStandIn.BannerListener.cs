using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Ads;

public sealed partial class TopOnStandIn
{
    /// <summary>Turns the banner slot's clicks into the banner callback of its placement.</summary>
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
