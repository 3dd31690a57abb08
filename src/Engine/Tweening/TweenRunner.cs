using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Tweening;

/// <summary>
/// Makes and runs the world's tweens and delayed calls, once per frame after the per-frame hooks. A tween
/// made during that pass (in a callback of another) first moves in the next frame. Helpers for nodes are in
/// <see cref="TransformTweens"/> and <see cref="FadeTweens"/>.
/// </summary>
public sealed class TweenRunner
{
    private static readonly Predicate<Tween> IsFinished = static t => !t.IsActive;

    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private bool _updating;

    public TweenRunner(World world)
    {
        _world = world;
    }

    internal World World => _world;

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="seconds"/>. Counted in real time unless
    /// <paramref name="realTime"/> is false: the tweening library the game was first written with runs its
    /// delayed calls in real time by default, so a call made while the game is paused still comes. A delay of
    /// 0 runs at the runner's next pass.
    /// </summary>
    public Tween DelayedCall(float seconds, Action callback, bool realTime = true) =>
        Add(new DelayedCallTween(seconds, callback).SetRealTime(realTime));

    /// <summary>Tweens a float from its value at the start to <paramref name="end"/> (scaled time by default).</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new FloatTween(getter, setter, end, duration));

    /// <summary>Tweens a vector from its value at the start to <paramref name="end"/> (scaled time by default).</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Vector3Tween(getter, setter, end, duration));

    /// <summary>
    /// Kills every running tween whose target is <paramref name="target"/>; with <paramref name="complete"/>
    /// each first jumps to its end and runs its completion. Returns how many were running.
    /// </summary>
    public int KillTarget(object target, bool complete = false)
    {
        // Completions may make new tweens for the same target: those are left running.
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    internal void Update(float scaledDelta, float realDelta)
    {
        _updating = true;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            _tweens[i].Advance(scaledDelta, realDelta);
        }

        _updating = false;
        _tweens.RemoveAll(IsFinished);
    }

    internal void KillAll()
    {
        foreach (var tween in _tweens)
        {
            tween.Kill();
        }

        // While the pass runs, its own clean-up drops them.
        if (!_updating)
        {
            _tweens.Clear();
        }
    }

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }
}
