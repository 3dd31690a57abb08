/*
 * Checks how the ad service initialises and loads: the delay, the thread callbacks come on,
 * refused keys, repeated requests and the chance of a fill. Each test makes its own StandInRig,
 * some with options of their own, asks for something, runs frames to let the latency pass, and
 * calls Deliver before reading the recorded lines. With the default options the latency lies
 * between 0.4 s and 0.6 s, so tests stop on either side of it.
 */
using CorridorClash.Contracts.Ads;
using CorridorClash.Services.Ads;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Ads;

public sealed class StandInLoadingTests
{
    [Fact]
    public void AKeyOfTheRightFormInitialisesAfterTheLatencyAndTheCallbackComesOnTheServicesWorker()
    {
        using var rig = new StandInRig();

        rig.Service.SetSdkKey(StandInRig.Key);
        rig.Service.InitializeSdk();
        rig.RunSeconds(0.4f);
        // Delivering before the empty check rules out a callback that was raised early and is
        // still queued.
        rig.Deliver();
        Assert.Empty(rig.Recorder.Lines);
        rig.RunSeconds(0.2f);
        rig.Deliver();

        Assert.Equal(["initialised"], rig.Recorder.Lines);
        Assert.Equal([rig.Service.CallbackThreadId], rig.Recorder.Threads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, rig.Service.CallbackThreadId);
    }

    [Theory]
    [InlineData("")]
    [InlineData("short_key")]
    [InlineData("K-0123456789-abcdefghij-ABCDEFGHIJ-0123456789-abcdefghij-ABCDEFGHIJ-0123456789-abcdefg")]
    public void AKeyOfAnyOtherFormNeverInitialisesAndTheErrorLineDoesNotQuoteIt(string key)
    {
        using var log = new LogCapture();
        using var rig = new StandInRig();

        rig.Service.SetSdkKey(key);
        rig.Service.InitializeSdk();
        rig.Service.LoadInterstitial(StandInRig.Pop);
        rig.RunSeconds(2f);
        rig.Deliver();

        Assert.Equal([$"interstitialLoadFailed {StandInRig.Pop} {AdError.NotInitialised}"], rig.Recorder.Lines);
        var error = Assert.Single(log.Errors);
        // Every string contains the empty one, so the check below would fail for an empty key.
        if (key.Length > 0)
        {
            Assert.DoesNotContain(key, error);
        }
    }

    [Fact]
    public void AnAdvertIsReadyOnlyOnceTheLatencyHasPassedInRealTimeEvenWhileTheGameIsPaused()
    {
        using var rig = new StandInRig();
        rig.Initialise();
        // With scaled time stopped, only a latency counted in real time can run out.
        rig.World.Time.TimeScale = 0f;

        rig.Service.LoadInterstitial(StandInRig.Pop);
        rig.RunSeconds(0.4f);
        Assert.False(rig.Service.IsInterstitialReady(StandInRig.Pop));
        rig.RunSeconds(0.2f);
        rig.Deliver();

        Assert.True(rig.Service.IsInterstitialReady(StandInRig.Pop));
        Assert.Equal([$"interstitialLoaded {StandInRig.Pop}"], rig.Recorder.Lines);
    }

    [Fact]
    public void ALoadAskedForWhileOneIsInFlightOrReadyGetsNoSecondAnswer()
    {
        using var rig = new StandInRig();
        rig.Initialise();

        rig.Service.LoadRewardedAd(StandInRig.Reward);
        rig.RunSeconds(0.2f);
        // The first load is 0.2 s old here and still in flight. By the third request, at 0.6 s,
        // the advert is ready. The last second leaves time for a stray second answer.
        rig.Service.LoadRewardedAd(StandInRig.Reward);
        rig.RunSeconds(0.4f);
        rig.Service.LoadRewardedAd(StandInRig.Reward);
        rig.RunSeconds(1f);
        rig.Deliver();

        Assert.Equal([$"rewardedLoaded {StandInRig.Reward}"], rig.Recorder.Lines);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 20)]
    public void TheFillRateDecidesWhetherLoadsFill(int fillRate, int filled)
    {
        using var rig = new StandInRig(new AdStandInOptions(LoadLatencySeconds: 0f, FillRatePercent: fillRate, Seed: 3));
        rig.Initialise();

        for (var i = 0; i < 20; i++)
        {
            // Each load gets its own id, because a repeated request for one still in flight would
            // get no answer. With zero latency a single frame answers all 20.
            rig.Service.LoadInterstitial(StandInRig.Pop + i);
        }

        rig.RunFrame();
        rig.Deliver();

        Assert.Equal(filled, rig.Recorder.Lines.Count(l => l.StartsWith("interstitialLoaded", StringComparison.Ordinal)));
        Assert.Equal(20 - filled,
            rig.Recorder.Lines.Count(l => l.EndsWith($" {AdError.NoFill}", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheSameSeedGivesTheSameFills()
    {
        Assert.Equal(Fills(seed: 11), Fills(seed: 11));
        // A mixed result is needed for the comparison above to mean anything: lists that were all
        // true or all false would match under any seed.
        Assert.Contains(true, Fills(seed: 11));
        Assert.Contains(false, Fills(seed: 11));
    }

    [Fact]
    public void AFailedLoadCanBeAskedForAgain()
    {
        using var rig = new StandInRig(new AdStandInOptions(LoadLatencySeconds: 0f, FillRatePercent: 0, Seed: 3));
        rig.Initialise();

        rig.Service.LoadInterstitial(StandInRig.Pop);
        // The frame between the two requests completes the first; without it the second would
        // count as already in flight.
        rig.RunFrame();
        rig.Service.LoadInterstitial(StandInRig.Pop);
        rig.RunFrame();
        rig.Deliver();

        Assert.Equal(2, rig.Recorder.Lines.Count);
    }

    /// <summary>
    /// Returns one entry per load, in the order asked: true for a fill, false for any other answer.
    /// Running a frame after each request keeps the order fixed, and Initialise leaves no line of
    /// its own in the recorder.
    /// </summary>
    private static List<bool> Fills(int seed)
    {
        using var rig = new StandInRig(new AdStandInOptions(LoadLatencySeconds: 0f, FillRatePercent: 50, Seed: seed));
        rig.Initialise();
        for (var i = 0; i < 30; i++)
        {
            rig.Service.LoadRewardedAd(StandInRig.Reward + i);
            rig.RunFrame();
        }

        rig.Deliver();
        return rig.Recorder.Lines.Select(l => l.StartsWith("rewardedLoaded", StringComparison.Ordinal)).ToList();
    }
}
