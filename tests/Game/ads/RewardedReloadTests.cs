using CorridorClash.Game.Ads;

namespace CorridorClash.Tests.Game.Ads;

/// <summary>A rewarded load that finds no advert is tried again, ever less often, until one fills.</summary>
public sealed class RewardedReloadTests : IDisposable
{
    private const string Load = "loadRewarded";

    // A little longer than the first wait.
    private const float RetryWindow = AppLovinAdMgr.FirstRewardedRetryDelay + 0.5f;

    private readonly AdsRig _rig = new();

    public RewardedReloadTests()
    {
        _rig.InitialiseSdk();
        _rig.Sdk.ClearCalls();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Each_failure_in_a_row_waits_twice_as_long_before_the_next_load_up_to_about_a_minute()
    {
        var waits = Enumerable.Range(0, 7).Select(_ => SecondsUntilTheNextLoad()).ToList();

        Assert.Equal([2, 4, 8, 16, 32, 64, 64], waits);
    }

    [Fact]
    public void A_load_that_fills_starts_the_waits_afresh()
    {
        SecondsUntilTheNextLoad();
        SecondsUntilTheNextLoad();

        _rig.Sdk.FireRewardedLoaded(AdsRig.RewardUnit);
        _rig.RunFrame();

        Assert.Equal(2, SecondsUntilTheNextLoad());
    }

    [Fact]
    public void Failures_while_a_retry_waits_do_not_ask_more_often()
    {
        _rig.Sdk.FireRewardedLoadFailed(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedLoadFailed(AdsRig.RewardUnit);
        _rig.Sdk.FireRewardedLoadFailed(AdsRig.RewardUnit);

        _rig.RunSeconds(70f);

        Assert.Equal(1, _rig.Sdk.Count(Load));
    }

    // The failed unit, whether an advert is ready by the time the retry comes, and a paused game.
    [Theory]
    [InlineData(AdsRig.RewardUnit, false, false, 1)]
    [InlineData(AdsRig.RewardUnit, false, true, 1)]
    [InlineData(AdsRig.RewardUnit, true, false, 0)]
    [InlineData(AdsRig.PopUnit, false, false, 0)]
    public void The_retry_loads_only_when_the_rewarded_unit_still_has_nothing(string unit, bool ready, bool paused, int loads)
    {
        _rig.World.Time.TimeScale = paused ? 0f : 1f;
        _rig.Sdk.FireRewardedLoadFailed(unit);
        _rig.RunFrame();
        _rig.Sdk.RewardedReady = ready;

        _rig.RunSeconds(RetryWindow);

        Assert.Equal(loads, _rig.Sdk.Count(Load));
    }

    // The retry after one more failed load, in whole seconds from the failure.
    private int SecondsUntilTheNextLoad()
    {
        var before = _rig.Sdk.Count(Load);
        _rig.Sdk.FireRewardedLoadFailed(AdsRig.RewardUnit);
        var frames = 0;
        while (_rig.Sdk.Count(Load) == before && frames < 10_000)
        {
            _rig.RunFrame();
            frames++;
        }

        return (int)MathF.Round(frames * AdsRig.Frame);
    }
}
