using CorridorClash.Services.Ads;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Ads;

public sealed class AdCallbackThreadTests
{
    [Fact]
    public void WaitingWithEverythingDeliveredPostsNothing()
    {
        using var thread = new AdCallbackThread("test adverts");
        thread.Post(() => { });
        thread.WaitUntilDelivered();

        // A marker posted to wait on would be a new event and a new callback each time.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            thread.WaitUntilDelivered();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(50, -1)]
    [InlineData(50, 0)]
    [InlineData(50, 49)]
    public void WaitingReturnsOnlyOnceEveryQueuedCallbackRan(int count, int throwing)
    {
        using var log = new LogCapture();
        using var thread = new AdCallbackThread("test adverts");
        using var hold = new ManualResetEventSlim();
        var ran = 0;
        // The first callback holds the worker until the rest are queued, so the wait has all of them to wait for.
        thread.Post(() => hold.Wait());
        for (var i = 0; i < count; i++)
        {
            var index = i;
            thread.Post(() =>
            {
                Thread.Sleep(index == 0 ? 20 : 0);
                Interlocked.Increment(ref ran);
                if (index == throwing)
                {
                    throw new InvalidOperationException("a handler broke");
                }
            });
        }

        hold.Set();
        thread.WaitUntilDelivered();

        Assert.Equal(count, Volatile.Read(ref ran));
        Assert.Equal(throwing >= 0 ? 1 : 0, log.Errors.Count);
    }
}
