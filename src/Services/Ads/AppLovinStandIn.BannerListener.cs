/*
 * Forwards a banner slot's calls to the owner's public banner events, adding the ad unit id, which
 * the slot does not pass; a moment without subscribers is dropped.
 */
using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Ads;

public sealed partial class AppLovinStandIn
{
    /// <summary>Turns the banner slot's moments into the banner callbacks of its ad unit.</summary>
    private sealed class BannerListener(AppLovinStandIn owner, string unit) : IBannerAdListener
    {
        public void Loaded() => owner.BannerLoaded?.Invoke(unit, Info(0));

        public void LoadFailed(AdError error) => owner.BannerLoadFailed?.Invoke(unit, error);

        public void Clicked() => owner.BannerClicked?.Invoke(unit, Info(0));

        public void RevenuePaid(double revenue) => owner.BannerRevenuePaid?.Invoke(unit, Info(revenue));

        /// <summary>
        /// The placement is "" for banners, and loads and clicks report a revenue of 0.
        /// </summary>
        private AdImpressionInfo Info(double revenue) => owner.Info(unit, "Banner", "", revenue);
    }
}
