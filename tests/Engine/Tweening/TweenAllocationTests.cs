/*
 * Measures that updating many endless tweens allocates no managed memory once they have all been
 * through their loops. It calls Tweens.Update directly on the test's thread, the only one the
 * allocation counter covers.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Tests.Engine.Tweening;

public sealed class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame_once_warm()
    {
        using var world = new World();
        var values = new float[50];
        for (var i = 0; i < values.Length; i++)
        {
            // The lambdas need a copy per pass; sharing i, they would all index 50, past the end.
            var index = i;
            world.Tweens.To(() => values[index], v => values[index] = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            var node = world.CreateObject($"node {i}").Transform;
            node.ScaleTo(1.1f, 0.35f).SetLoops(-1, LoopType.Yoyo).SetRealTime();
            node.LocalMoveTo(new Vector3(i, 0f, 0f), 0.7f).SetLoops(-1);
        }

        // Two seconds of warm-up outlast the longest leg, 0.7 s, so each tween has already looped
        // before counting starts.
        for (var frame = 0; frame < 100; frame++)
        {
            world.Tweens.Update(0.02f, 0.02f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            world.Tweens.Update(0.02f, 0.02f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEqual(0f, values[0]);
        Assert.Equal(0, allocated);
    }
}
