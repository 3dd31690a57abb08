/*
 * Drives value tweens through a real world in quarter-second frames and checks where the value
 * stands, which callbacks ran and whether the tween is still active. Most tests start a tween with
 * Linear, which reads and writes _value, then advance _clock and compare _value or _log. Linear
 * easing and frame steps that are exact in binary let positions be compared with plain equality.
 * xUnit builds a new instance for each test case, so _value starts at 0 and _log empty every time.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Tests.Engine.Tweening;

public sealed class ValueTweenTests : IDisposable
{
    private readonly TweenWorld _clock = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// Serves as both the start a Linear tween reads and the target it writes, so assigning it
    /// before the tween begins moves the start.
    /// </summary>
    private float _value;

    public void Dispose() => _clock.Dispose();

    [Fact]
    public void Callbacks_come_in_the_order_start_update_complete()
    {
        // The update entry records _value as the callback sees it: a first entry of 0.25 proves
        // the value is written before OnUpdate runs. The invariant culture keeps the decimal point
        // on machines that write a comma.
        Linear(1f).OnStart(() => _log.Add("start")).OnUpdate(() => _log.Add(string.Create(CultureInfo.InvariantCulture, $"update {_value}"))).OnComplete(() => _log.Add("complete"));

        // Four frames finish the tween; the two extra ones would expose a callback repeated after
        // completion.
        _clock.Frames(6);

        Assert.Equal(["start", "update 0.25", "update 0.5", "update 0.75", "update 1", "complete"], _log);
    }

    [Fact]
    public void A_delayed_tween_begins_after_its_delay_from_the_value_it_finds_then()
    {
        _value = 2f;
        var tween = _clock.World.Tweens.To(() => _value, v => _value = v, 6f, 1f)
            .SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => _log.Add($"start {_value}"));

        // This frame uses up only half the delay, so the start value has not been read when _value
        // becomes 4. The next frame ends the delay with no time left over: OnStart logs 4 and
        // nothing moves yet.
        _clock.Frames(1);
        _value = 4f;
        _clock.Frames(1);
        Assert.Equal(["start 4"], _log);
        Assert.Equal(4f, _value);

        // Half of the one-second way from 4 to 6 gives 5.
        _clock.Frames(2);
        Assert.Equal(5f, _value);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Time_left_over_after_the_delay_moves_the_tween_in_the_same_frame()
    {
        // The frame of 0.25 spends 0.125 on the delay, and the other 0.125 of a one-second tween
        // moves the value to 0.125.
        Linear(1f).SetDelay(0.125f);

        _clock.Frames(1);

        Assert.Equal(0.125f, _value);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(false, 0.5f, 0.25f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(true, 0.5f, 0.5f)]
    public void Scaled_tweens_follow_the_time_scale_and_real_time_ones_ignore_it(bool realTime, float timeScale, float expected)
    {
        _clock.World.Time.TimeScale = timeScale;
        Linear(1f).SetRealTime(realTime);

        // Two frames are half a second of real time. At scale 0.5 a scaled tween receives 0.25 of
        // it and at scale 0 none, while a real-time one receives 0.5 at either scale.
        _clock.Frames(2);

        Assert.Equal(expected, _value);
    }

    /// <summary>
    /// One pass takes four frames. After 5 frames the second pass is a quarter in: 0.25 for
    /// Restart, 0.75 for Yoyo on its way back. Yoyo ends at 0 after an even count and at 1 after an
    /// odd one. Endless Yoyo at 45 frames has 11 passes behind it, so it runs backwards and stands
    /// at 0.75; at 42 it has 10 and runs forwards.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Restart, 5, 0.25f, true)]
    [InlineData(2, LoopType.Restart, 7, 0.75f, true)]
    [InlineData(2, LoopType.Restart, 8, 1f, false)]
    [InlineData(2, LoopType.Yoyo, 5, 0.75f, true)]
    [InlineData(2, LoopType.Yoyo, 8, 0f, false)]
    [InlineData(3, LoopType.Yoyo, 12, 1f, false)]
    [InlineData(-1, LoopType.Yoyo, 42, 0.5f, true)]
    [InlineData(-1, LoopType.Yoyo, 45, 0.75f, true)]
    [InlineData(-1, LoopType.Restart, 45, 0.25f, true)]
    public void Loops_restart_or_come_back_and_end_after_their_count(int loops, LoopType type, int frames, float expected, bool running)
    {
        var completions = 0;
        var tween = Linear(1f).SetLoops(loops, type).OnComplete(() => completions++);

        _clock.Frames(frames);

        Assert.Equal(expected, _value);
        Assert.Equal(running, tween.IsActive);
        // OnComplete belongs to the whole tween, not to a pass: it stays at 0 while loops remain,
        // even when a pass has ended.
        Assert.Equal(running ? 0 : 1, completions);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        var tween = Linear(1f).OnComplete(() => _log.Add("complete"));
        _clock.Frames(1);

        tween.Kill();
        // Enough time to reach 1 if the kill had not taken hold.
        _clock.Frames(4);

        Assert.Equal(0.25f, _value);
        Assert.Empty(_log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_completes_once()
    {
        var tween = Linear(1f).OnComplete(() => _log.Add("complete"));
        _clock.Frames(1);

        tween.Kill(complete: true);
        // Further frames must not deliver the completion a second time.
        _clock.Frames(4);

        Assert.Equal(1f, _value);
        Assert.Equal(["complete"], _log);
    }

    [Fact]
    public void Complete_of_a_waiting_tween_still_begins_it_first()
    {
        var tween = Linear(1f).SetDelay(5f)
            .OnStart(() => _log.Add("start")).OnUpdate(() => _log.Add(string.Create(CultureInfo.InvariantCulture, $"update {_value}"))).OnComplete(() => _log.Add("complete"));

        tween.Complete();
        // 7.5 seconds, longer than the delay and duration together (6), so a tween still waiting
        // in the runner would log its callbacks again.
        _clock.Frames(30);

        Assert.Equal(["start", "update 1", "complete"], _log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Complete_leaves_an_endless_tween_running()
    {
        var tween = Linear(1f).SetLoops(-1);
        _clock.Frames(1);

        // With -1 loops there is no end to jump to, so the call changes nothing and the next frame
        // goes on from 0.25 to 0.5.
        tween.Complete();
        _clock.Frames(1);

        Assert.True(tween.IsActive);
        Assert.Equal(0.5f, _value);
    }

    [Fact]
    public void Killed_from_its_own_update_it_does_not_complete()
    {
        // Declared before the assignment because the lambda captures it; the callback first runs
        // inside a frame, when the variable is already set.
        Tween? tween = null;
        tween = Linear(1f).OnUpdate(() => tween!.Kill()).OnComplete(() => _log.Add("complete"));

        _clock.Frames(8);

        Assert.Equal(0.25f, _value);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_tween_made_in_a_completion_moves_from_the_next_frame()
    {
        var second = 0f;
        // This tween ends within the first frame. The one made in its completion gets no time from
        // that pass, hence 0 first and 0.25 a frame later.
        Linear(0.25f).OnComplete(() =>
            _clock.World.Tweens.To(() => second, v => second = v, 1f, 1f).SetEase(Ease.Linear));

        _clock.Frames(1);
        Assert.Equal(0f, second);

        _clock.Frames(1);
        Assert.Equal(0.25f, second);
    }

    [Fact]
    public void A_restarted_tween_waits_its_delay_again_and_moves_from_the_value_it_finds()
    {
        var tween = Linear(0.5f).SetDelay(0.25f).OnComplete(() => _log.Add("complete"));
        // One frame of delay and two of movement: the tween has already completed once when it is
        // restarted.
        _clock.Frames(3);
        _value = 3f;

        // The second run spends a frame on the delay at 3, then goes from 3 to 1 in two frames,
        // passing 2. The callback stays attached and logs again.
        _clock.World.Tweens.Restart(tween);
        _clock.Frames(1);
        Assert.Equal(3f, _value);
        _clock.Frames(1);
        Assert.Equal(2f, _value);
        _clock.Frames(1);

        Assert.Equal(1f, _value);
        Assert.Equal(["complete", "complete"], _log);
        Assert.False(tween.IsActive);
    }

    // Each case restarts the tween from 0 after its second frame; a restarted tween moves from the next pass,
    // once a pass, as a new one would.
    [Theory]
    [InlineData("from its own completion", new[] { 0.5f, 0f, 0.5f, 1f })]
    [InlineData("after a kill, before the runner let it go", new[] { 0.25f, 0f, 0.25f, 0.5f })]
    [InlineData("from the completion of a tween before it", new[] { 0.25f, 0f, 0.25f, 0.5f })]
    public void A_restarted_tween_moves_from_the_next_pass_once_a_pass(string when, float[] expected)
    {
        var tweens = _clock.World.Tweens;
        Tween? tween = null;
        var restarts = 0;
        void Again()
        {
            // Without this guard the tween that restarts from its own completion would do so again
            // when it ends in the fourth frame.
            if (restarts == 0)
            {
                restarts++;
                _value = 0f;
                tweens.Restart(tween!);
            }
        }

        switch (when)
        {
            case "from its own completion":
                tween = Linear(0.5f).OnComplete(Again);
                break;
            case "from the completion of a tween before it":
                // Made before the tween so that it is the earlier of the two; it fires in the
                // second frame, and the 0 expected there means the restarted tween does not also
                // move in that pass.
                tweens.DelayedCall(0.5f, Again, realTime: false);
                tween = Linear(1f);
                break;
            default:
                tween = Linear(1f);
                break;
        }

        var values = new List<float>();
        for (var frame = 0; frame < expected.Length; frame++)
        {
            _clock.Frames(1);
            if (frame == 1 && when.StartsWith("after a kill", StringComparison.Ordinal))
            {
                // Kill and restart both happen between two frames, so no pass of the runner comes
                // in between.
                tween.Kill();
                Again();
            }

            values.Add(_value);
        }

        Assert.Equal(expected, values);
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void A_vector_tween_moves_every_axis_and_ends_exactly()
    {
        var position = new Vector3(1f, 2f, 3f);
        _clock.World.Tweens.To(() => position, p => position = p, new Vector3(3f, 0.1f, -3f), 1f).SetEase(Ease.Linear);

        _clock.Frames(2);
        Assert.Equal(new Vector3(2f, 1.05f, 0f), position);

        // 0.1 has no exact binary form, so exact equality here requires the last step to land on
        // the target itself, free of rounding error.
        _clock.Frames(2);
        Assert.Equal(new Vector3(3f, 0.1f, -3f), position);
    }

    [Fact]
    public void A_zero_length_tween_ends_at_its_first_update()
    {
        var tween = Linear(0f).OnComplete(() => _log.Add("complete"));

        _clock.Frames(1);

        Assert.Equal(1f, _value);
        Assert.Equal(["complete"], _log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_finished_tween_is_let_go_by_the_runner()
    {
        // Only a weak reference is held here, so a runner that still kept the tween after its 0.1
        // seconds would keep it alive through the collection.
        var finished = StartShortTween();
        _clock.Frames(2);

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(finished.IsAlive);
    }

    // Kept out of line so that no local of the test method holds the tween.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference StartShortTween() =>
        new(_clock.World.Tweens.DelayedCall(0.1f, () => _log.Add("called")));

    /// <summary>
    /// The end value is fixed at 1, so from a start of 0 the value equals the elapsed share of the
    /// duration.
    /// </summary>
    private Tween Linear(float duration) =>
        _clock.World.Tweens.To(() => _value, v => _value = v, 1f, duration).SetEase(Ease.Linear);
}
