/*
 * Checks tweens that drive a scene node or component, and the ways they end: running out, being
 * killed through the transform or a target, or losing the object they belong to. Each test starts
 * tweens on _node or on objects made beside or below it, steps _clock by frames of 0.25 s, then
 * compares the node's values and each tween's IsActive. Because time moves only in those steps,
 * the expected values are exact fractions of the way.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Tests.Engine.Tweening;

public sealed class NodeTweenTests : IDisposable
{
    private readonly TweenWorld _clock = new();
    private readonly SceneObject _node;

    public NodeTweenTests()
    {
        _node = _clock.World.CreateObject("Root");
    }

    public void Dispose() => _clock.Dispose();

    [Fact]
    public void Move_and_scale_tweens_reach_their_ends_from_where_the_node_was()
    {
        _node.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        _node.Transform.LocalMoveTo(new Vector3(0f, 100f, 0f), 1f).SetEase(Ease.Linear);
        _node.Transform.ScaleTo(1.5f, 0.5f);

        // Half of the 1 s move is done, so Z has gone from 5 to 2.5, while the 0.5 s scale has
        // just ended.
        _clock.Frames(2);
        Assert.Equal(new Vector3(0f, 50f, 2.5f), _node.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f), _node.Transform.LocalScale);

        _clock.Frames(2);
        Assert.Equal(new Vector3(0f, 100f, 0f), _node.Transform.LocalPosition);
    }

    [Fact]
    public void Moving_only_x_leaves_the_other_axes_to_others()
    {
        _node.Transform.LocalPosition = new Vector3(4f, 1f, 2f);
        _node.Transform.LocalMoveXTo(-4f, 1f).SetEase(Ease.Linear);

        _clock.Frames(1);
        // Y is changed while the tween runs; a tween that wrote back the whole starting position
        // would undo the 7.
        _node.Transform.LocalPosition = _node.Transform.LocalPosition with { Y = 7f };
        _clock.Frames(3);

        Assert.Equal(new Vector3(-4f, 7f, 2f), _node.Transform.LocalPosition);
    }

    [Fact]
    public void Fade_drives_the_opacity_and_stops_when_its_component_is_destroyed()
    {
        var group = _node.AddComponent<OpacityStub>();
        var fade = group.FadeTo(0f, 1f).SetEase(Ease.Linear);

        _clock.Frames(2);
        Assert.Equal(0.5f, group.Alpha);

        // Only the component goes, not its node, and that alone must end the fade.
        _clock.World.Destroy(group);
        _clock.Frames(2);

        Assert.Equal(0.5f, group.Alpha);
        Assert.False(fade.IsActive);
    }

    [Theory]
    [InlineData(false, 1f, 0)]
    [InlineData(true, 1.1f, 1)]
    public void Killing_a_nodes_tweens_stops_them_with_or_without_their_end(bool complete, float scale, int completions)
    {
        var done = 0;
        _node.Transform.LocalScale = Vector3.One;
        var pulse = _node.Transform.ScaleTo(1.1f, 0.35f).OnComplete(() => done++);
        var other = _clock.World.CreateObject("Other").Transform.ScaleTo(2f, 5f);

        // Killed before any frame has run, so the scale is still 1 unless completing puts it at
        // 1.1 and runs OnComplete. The count of 1 leaves out the other node's tween.
        Assert.Equal(1, _node.Transform.KillTweens(complete));
        _clock.Frames(4);

        Assert.Equal(new Vector3(scale), _node.Transform.LocalScale);
        Assert.Equal(completions, done);
        Assert.False(pulse.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Killing_without_completion_leaves_an_endless_pulse_where_it_was()
    {
        _node.Transform.ScaleTo(1.1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        _clock.Frames(6);

        _node.Transform.KillTweens();
        _clock.Frames(3);

        // After 1.5 s the first leg has reached 1.1 and the way back is half done, which gives
        // 1.05.
        Assert.Equal(new Vector3(1.05f), _node.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tweens_of_a_destroyed_object_stop_without_completing(bool destroyParent)
    {
        var child = _clock.World.CreateObject("Star", _node.Transform);
        var done = false;
        var move = child.Transform.LocalMoveTo(Vector3.One, 1f).OnComplete(() => done = true);
        // A delayed call has no node of its own; SetTarget ties it to the child, so it ends with
        // it.
        var call = _clock.World.Tweens.DelayedCall(1f, () => done = true).SetTarget(child);
        _clock.Frames(1);

        _clock.World.Destroy(destroyParent ? _node : child);
        // Together with the frame before, this makes 1.5 s, past the 1 s at which both would have
        // set done.
        _clock.Frames(5);

        Assert.False(done);
        Assert.False(move.IsActive);
        Assert.False(call.IsActive);
    }

    [Fact]
    public void Killing_by_target_reaches_value_tweens_and_calls_given_that_target()
    {
        var owner = new object();
        var value = 0f;
        var tween = _clock.World.Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(owner);
        var call = _clock.World.Tweens.DelayedCall(1f, () => value = -1f).SetTarget(owner);
        var untouched = _clock.World.Tweens.DelayedCall(1f, () => { }).SetTarget(new object());

        Assert.Equal(2, _clock.World.Tweens.KillTarget(owner));
        _clock.Frames(5);

        Assert.Equal(0f, value);
        Assert.False(tween.IsActive);
        Assert.False(call.IsActive);
        // This one is inactive because it ran out after 1 s, not because it was killed: KillTarget
        // counted only two.
        Assert.False(untouched.IsActive);
        Assert.Equal(0, _clock.World.Tweens.KillTarget(owner));
    }
}
