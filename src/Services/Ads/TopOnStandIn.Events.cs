/*
 * Declares the events that the nested listeners raise with the placement string they were built
 * with, so one handler can serve several placements; a callback without a subscriber is dropped.
 */
using CorridorClash.Contracts.Ads;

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

    /// <summary>
    /// Raised when a display fails; a failed load of a rewarded video raises nothing.
    /// </summary>
    public event Action<string, AdError>? RewardedVideoPlayFailed;
}
