using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ads;

/// <summary>
/// A rewarded load that finds no advert is tried again after a while. Nothing else would ask again: the
/// rewarded advert is reloaded only once one has closed or failed to show, and without a loaded one neither
/// ever happens, so the rewarded buttons would wait for the rest of the run. The wait doubles with every failure
/// in a row, up to <see cref="MaxRewardedRetryDelay"/>, so a service with nothing to fill is not asked in a tight
/// loop; a load that fills starts the count afresh.
/// </summary>
public sealed partial class AppLovinAdMgr
{
    /// <summary>Real seconds before the retry after the first failed rewarded load.</summary>
    public const float FirstRewardedRetryDelay = 2f;

    /// <summary>The longest wait between rewarded retries, however many loads failed in a row.</summary>
    public const float MaxRewardedRetryDelay = 64f;

    private int _rewardedFailures;
    private bool _rewardedRetryPending;

    /// <summary>Real seconds before the retry after <paramref name="failures"/> failed rewarded loads in a row (at least 1).</summary>
    public static float RewardedRetryDelay(int failures) =>
        MathF.Min(FirstRewardedRetryDelay * MathF.Pow(2f, Math.Clamp(failures - 1, 0, 16)), MaxRewardedRetryDelay);

    private void OnRewardedAdLoaded(string unit)
    {
        if (unit == RewardAdUnitId)
        {
            _rewardedFailures = 0;
        }
    }

    // One retry waits at a time: failures of loads asked for meanwhile (after a close) only lengthen the next wait.
    // Real time, so that a pause or a full-window advert does not hold the retry back.
    private void OnRewardedAdLoadFailed(string unit)
    {
        if (unit != RewardAdUnitId)
        {
            return;
        }

        _rewardedFailures++;
        if (_rewardedRetryPending || World.Current is not { } world)
        {
            return;
        }

        _rewardedRetryPending = true;
        world.Tweens.DelayedCall(RewardedRetryDelay(_rewardedFailures), RetryRewardedLoad, realTime: true);
    }

    private void RetryRewardedLoad()
    {
        _rewardedRetryPending = false;
        if (!IsRewardVideoReady())
        {
            LoadRewardedAd();
        }
    }
}
