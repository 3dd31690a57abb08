/*
 * Translates the calls of one full-window slot into the owner's public events, serving both
 * formats with one class. The slot queues each call for the callback thread, where the kind fixed
 * at construction picks the rewarded or interstitial event. Events are read only then, so handlers
 * added or removed in the meantime count.
 */
using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Ads;

public sealed partial class AppLovinStandIn
{
    /// <summary>Turns a full-window slot's moments into the interstitial or rewarded callbacks of its ad unit.</summary>
    private sealed class FullScreenListener(AppLovinStandIn owner, string unit, AdvertKind kind) : IFullScreenAdListener
    {
        private readonly string _format = kind == AdvertKind.Rewarded ? "Rewarded" : "Interstitial";
        private readonly bool _rewarded = kind == AdvertKind.Rewarded;

        /// <summary>
        /// The parentheses make the null check apply to whichever event was picked; without them it
        /// would guard the interstitial one alone.
        /// </summary>
        public void Loaded() => (_rewarded ? owner.RewardedAdLoaded : owner.InterstitialLoaded)?.Invoke(unit, Info(""));

        public void LoadFailed(AdError error) =>
            (_rewarded ? owner.RewardedAdLoadFailed : owner.InterstitialLoadFailed)?.Invoke(unit, error);

        public void Displayed(string placement) =>
            (_rewarded ? owner.RewardedAdDisplayed : owner.InterstitialDisplayed)?.Invoke(unit, Info(placement));

        /// <summary>
        /// The slot passes no placement with a failure, so the info holds "" even if the show
        /// request named one.
        /// </summary>
        public void DisplayFailed(AdError error) =>
            (_rewarded ? owner.RewardedAdDisplayFailed : owner.InterstitialDisplayFailed)?.Invoke(unit, error, Info(""));

        public void Clicked(string placement) =>
            (_rewarded ? owner.RewardedAdClicked : owner.InterstitialClicked)?.Invoke(unit, Info(placement));

        public void RevenuePaid(string placement, double revenue) =>
            (_rewarded ? owner.RewardedAdRevenuePaid : owner.InterstitialRevenuePaid)?.Invoke(unit,
                Info(placement, revenue));

        /// <summary>
        /// Needs no choice of format, because the slot supplies a watched callback for rewarded
        /// adverts only.
        /// </summary>
        public void Rewarded(string placement) =>
            owner.RewardedAdReceivedReward?.Invoke(unit, new AdReward("reward", 1), Info(placement));

        public void Hidden(string placement) =>
            (_rewarded ? owner.RewardedAdHidden : owner.InterstitialHidden)?.Invoke(unit, Info(placement));

        private AdImpressionInfo Info(string placement, double revenue = 0) =>
            owner.Info(unit, _format, placement, revenue);
    }
}
