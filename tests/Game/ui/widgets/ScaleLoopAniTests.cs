/*
 * Runs a looping scale pulse frame by frame and checks its timing, its behaviour when switched off
 * and on, and that it allocates no memory once running. The scale is sampled after each frame, so
 * index i holds the state after frame i + 1.
 */
using System.Numerics;
using CorridorClash.Game.Ui.Widgets;

namespace CorridorClash.Tests.Game.Ui.Widgets;

public sealed class ScaleLoopAniTests : IDisposable
{
    private readonly WidgetWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_pulse_grows_to_a_tenth_more_and_back_again_and_again()
    {
        var star = _ui.Node("Star");
        star.AddComponent<ScaleLoopAni>();
        var scales = new List<float>();

        for (var i = 0; i < 150; i++)
        {
            _ui.Frames(1);
            scales.Add(star.Transform.LocalScale.X);
        }

        // Each half is 0.35 s, reached on its 18th frame of 0.02 s; the next half is made as one ends and
        // moves from the frame after.
        Assert.Equal(1.1f, scales[17]);
        Assert.Equal(1f, scales[35]);
        Assert.Equal(1.1f, scales[53]);
        Assert.True(scales[18] < 1.1f && scales[36] > 1f);
        Assert.All(scales, s => Assert.InRange(s, 1f, 1.1f));
        // A full cycle is 36 frames, which puts peaks at indexes 17, 53, 89 and 125 within the 150
        // samples.
        var peaks = scales.Count(s => s == 1.1f);
        Assert.InRange(peaks, 4, 5);
    }

    [Fact]
    public void Switched_off_it_stops_where_it_was_and_switched_on_it_starts_from_its_own_size()
    {
        var star = _ui.Node("Star");
        star.Transform.LocalScale = new Vector3(2f);
        star.AddComponent<ScaleLoopAni>();
        // Eight frames are 0.16 s, inside the first growing half, so the pulse is stopped between
        // 2 and 2.2.
        _ui.Frames(8);

        star.SetActive(false);
        var stopped = star.Transform.LocalScale;
        _ui.Frames(20);
        var later = star.Transform.LocalScale;
        star.SetActive(true);
        var restarted = star.Transform.LocalScale;
        _ui.Frames(18);

        Assert.InRange(stopped.X, 2.01f, 2.19f);
        Assert.Equal(stopped, later);
        Assert.Equal(new Vector3(2f), restarted);
        // The tenth is relative to the object's own size: 2 x 1.1 = 2.2, reached after a whole
        // half of 18 frames.
        Assert.Equal(new Vector3(2.2f), star.Transform.LocalScale);
    }

    [Fact]
    public void A_running_pulse_allocates_nothing_once_warm()
    {
        var star = _ui.Node("Star");
        star.AddComponent<ScaleLoopAni>();
        // 40 frames pass through one growing and one shrinking half, so first-use allocations of
        // both fall before the measurement.
        _ui.Frames(40);

        // The count covers this thread only, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _ui.Frames(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(star.Transform.LocalScale.X, 1f, 1.1f);
        Assert.Equal(0, allocated);
    }
}
