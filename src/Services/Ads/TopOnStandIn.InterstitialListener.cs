/*
 * Translates what a full-screen slot reports into the owner's interstitial events; each placement
 * gets its own listener, created together with its slot on first use.
 */
using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Ads;

public sealed partial class TopOnStandIn
{
    /// <summary>Turns an interstitial slot's moments into the callbacks of its placement; loads and revenue go unreported.</summary>
    private sealed class InterstitialListener(TopOnStandIn owner, string placement) : IFullScreenAdListener
    {
        public void Loaded()
        {
        }

        public void LoadFailed(AdError error) => owner.InterstitialLoadFailed?.Invoke(placement, error);

        /// <summary>
        /// The name argument is ignored, since subscribers know adverts by placement.
        /// </summary>
        public void Displayed(string name) => owner.InterstitialShown?.Invoke(placement);

        public void DisplayFailed(AdError error)
        {
        }

        public void Clicked(string name) => owner.InterstitialClicked?.Invoke(placement);

        public void RevenuePaid(string name, double revenue)
        {
        }

        /// <summary>
        /// Needed by the interface shared with rewarded slots; interstitials have no reward event.
        /// </summary>
        public void Rewarded(string name)
        {
        }

        public void Hidden(string name) => owner.InterstitialClosed?.Invoke(placement);
    }
}
