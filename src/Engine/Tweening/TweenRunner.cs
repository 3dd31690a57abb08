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
    private static readonly Predicate<Tween> Unlist = static t =>
    {
        if (t.IsActive)
        {
            return false;
        }

        t.Listed = false;
        return true;
    };

    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private bool _updating;
    private long _pass;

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
    /// Plays <paramref name="tween"/> of this runner again from its beginning, whether it finished, was killed or
    /// is still running: it waits its delay again, reads its start value anew and keeps its settings and
    /// callbacks. Like a new tween it first moves at the next pass. An effect that repeats (a pulse, say) reuses
    /// its tweens this way instead of making new ones each time.
    /// </summary>
    public Tween Restart(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Rewind();
        if (!tween.Listed)
        {
            return Add(tween);
        }

        // Still in the list, perhaps further on in the pass running now, which must not move it yet.
        tween.RestartedInPass = _updating ? _pass : -1;
        return tween;
    }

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
        _pass++;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.RestartedInPass != _pass)
            {
                tween.Advance(scaledDelta, realDelta);
            }
        }

        _updating = false;
        _tweens.RemoveAll(Unlist);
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
            foreach (var tween in _tweens)
            {
                tween.Listed = false;
            }

            _tweens.Clear();
        }
    }

    private Tween Add(Tween tween)
    {
        tween.Listed = true;
        _tweens.Add(tween);
        return tween;
    }
}
