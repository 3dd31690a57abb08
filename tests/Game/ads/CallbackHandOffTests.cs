/*
 * Checks the queue that carries service callbacks from worker threads to the main thread. Posting
 * only stores an action; RunPending, or a world frame, runs what is waiting in order of arrival.
 * The queue belongs to the current world, so a test creates a world before reading Instance.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ads;
using CorridorClash.Tests.Game.Analytics;

namespace CorridorClash.Tests.Game.Ads;

public sealed class CallbackHandOffTests
{
    [Fact]
    public void CallbacksRaisedOnAWorkerActOnTheMainThreadInTheOrderReceived()
    {
        using var rig = new AdsRig();
        rig.InitialiseSdk();
        var main = Environment.CurrentManagedThreadId;
        var heard = new List<(string What, int Thread)>();
        rig.Adapter.EventRewardShow = () => heard.Add(("shown", Environment.CurrentManagedThreadId));
        rig.Adapter.EventRewarded = () => heard.Add(("paid", Environment.CurrentManagedThreadId));
        rig.Adapter.EventClosedAd = () => heard.Add(("closed", Environment.CurrentManagedThreadId));

        rig.Sdk.FireRewardedDisplayed(AdsRig.RewardUnit);
        rig.Sdk.FireRewardedReward(AdsRig.RewardUnit);
        rig.Sdk.FireRewardedHidden(AdsRig.RewardUnit);

        // Confirms that the fake really raised the callbacks elsewhere; otherwise the thread ids
        // checked below would prove nothing.
        Assert.DoesNotContain(main, rig.Sdk.CallbackThreads);
        Assert.Empty(heard);
        Assert.Equal(3, AdCallbackQueue.Instance.Count);
        rig.RunFrame();

        Assert.Equal([("shown", main), ("paid", main), ("closed", main)], heard);
        Assert.Equal(0, AdCallbackQueue.Instance.Count);
    }

    [Fact]
    public void CallbacksFromSeveralWorkersKeepTheOrderTheyArrivedIn()
    {
        using var world = new World();
        var queue = AdCallbackQueue.Instance;
        var ran = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            // Each action needs its own copy. The loop variable is shared by the closures, and as
            // they run after the loop they would all add 20.
            var n = i;
            AnalyticsRig.OnWorkerThread(() => queue.Post(() => ran.Add(n)));
        }

        Assert.Empty(ran);
        // The return value is the number of actions run.
        Assert.Equal(20, queue.RunPending());
        Assert.Equal(Enumerable.Range(0, 20), ran);
    }

    [Fact]
    public void ACallbackPostedWhileTheQueueRunsWaitsForTheNextFrame()
    {
        using var world = new World();
        var queue = AdCallbackQueue.Instance;
        var ran = new List<string>();
        queue.Post(() =>
        {
            ran.Add("first");
            queue.Post(() => ran.Add("second"));
        });

        // Only the action waiting at the start is run, hence 1. Draining until empty would return
        // 2 here, and an action that posts itself again would never let the frame end.
        Assert.Equal(1, queue.RunPending());
        Assert.Equal(["first"], ran);
        Assert.Equal(1, queue.RunPending());
        Assert.Equal(["first", "second"], ran);
    }

    [Fact]
    public void TearingTheWorldDownDropsWhatWasStillQueued()
    {
        AdCallbackQueue stale;
        using (new World())
        {
            stale = AdCallbackQueue.Instance;
            // Throws if it is ever run, so a leftover action would fail the test at RunPending
            // below.
            stale.Post(() => throw new InvalidOperationException("must not run"));
        }

        using var world = new World();
        Assert.NotSame(stale, AdCallbackQueue.Instance);
        Assert.Equal(0, AdCallbackQueue.Instance.RunPending());
    }
}
