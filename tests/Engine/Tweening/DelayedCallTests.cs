/*
 * Checks when a delayed call fires, by stepping a test world frame by frame and counting calls in
 * _calls. Time moves only through _clock.Frames, so a delay turns into an exact frame number, and
 * the time scale has to be set before the frames run.
 */
namespace CorridorClash.Tests.Engine.Tweening;

public sealed class DelayedCallTests : IDisposable
{
    private readonly TweenWorld _clock = new();
    private int _calls;

    public void Dispose() => _clock.Dispose();

    /// <summary>
    /// Null leaves the argument out, which must act like true: the call comes even at time scale 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, true)]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(false, 1f, true)]
    [InlineData(null, 1f, true)]
    public void Real_time_calls_come_while_paused_and_scaled_ones_wait(bool? realTime, float timeScale, bool comes)
    {
        _clock.World.Time.TimeScale = timeScale;
        if (realTime is { } real)
        {
            _clock.World.Tweens.DelayedCall(0.1f, Count, real);
        }
        else
        {
            _clock.World.Tweens.DelayedCall(0.1f, Count);
        }

        _clock.Frames(10, 0.02f);

        Assert.Equal(comes ? 1 : 0, _calls);
    }

    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(false, 0.5f, 8)]
    [InlineData(true, 0.5f, 4)]
    public void A_call_comes_in_the_frame_its_delay_is_reached(bool realTime, float timeScale, int frame)
    {
        _clock.World.Time.TimeScale = timeScale;
        _clock.World.Tweens.DelayedCall(1f, Count, realTime);

        // A default frame lasts 0.25 s, so a 1 s delay ends in frame 4; at scale 0.5 each frame
        // counts 0.125 s and it takes 8, unless the call runs in real time.
        _clock.Frames(frame - 1);
        Assert.Equal(0, _calls);

        _clock.Frames(1);
        Assert.Equal(1, _calls);

        _clock.Frames(4);
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void A_call_without_delay_made_after_the_frames_updates_comes_in_the_next_frame()
    {
        var maker = _clock.World.CreateObject("play").AddComponent<LateCaller>();

        _clock.Frames(1);
        Assert.Equal(0, maker.CalledInFrame);

        // Asked for in frame 1 after the updates, the call must wait for frame 2.
        _clock.Frames(1);
        Assert.Equal(2, maker.CalledInFrame);
    }

    [Fact]
    public void A_killed_call_never_comes()
    {
        var call = _clock.World.Tweens.DelayedCall(0.5f, Count);
        _clock.Frames(1);

        call.Kill();
        _clock.Frames(4);

        Assert.Equal(0, _calls);
        Assert.False(call.IsActive);
    }

    private void Count() => _calls++;
}
