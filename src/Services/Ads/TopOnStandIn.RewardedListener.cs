/*
 * Translates a rewarded slot's reports into the owner's video events; Slot picks this listener
 * when the kind is Rewarded.
 */
using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Ads;

public sealed partial class TopOnStandIn
{
    /// <summary>Turns a rewarded slot's moments into the video callbacks of its placement.</summary>
    private sealed class RewardedListener(TopOnStandIn owner, string placement) : IFullScreenAdListener
    {
        public void Loaded()
        {
        }

        public void LoadFailed(AdError error)
        {
        }

        public void Displayed(string name) => owner.RewardedVideoStarted?.Invoke(placement);

        /// <summary>
        /// The error reaches subscribers unchanged, beside the placement.
        /// </summary>
        public void DisplayFailed(AdError error) => owner.RewardedVideoPlayFailed?.Invoke(placement, error);

        public void Clicked(string name) => owner.RewardedVideoClicked?.Invoke(placement);

        public void RevenuePaid(string name, double revenue)
        {
        }

        /// <summary>
        /// The reward has its own event, separate from closing, so a subscriber should not infer it
        /// from RewardedVideoClosed.
        /// </summary>
        public void Rewarded(string name) => owner.RewardedVideoRewarded?.Invoke(placement);

        public void Hidden(string name) => owner.RewardedVideoClosed?.Invoke(placement);
    }
}
