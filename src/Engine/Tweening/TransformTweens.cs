using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Tweening;

/// <summary>
/// Move and scale tweens for nodes. Each tween's target is the transform, so <see cref="KillTweens"/> on it
/// stops them all, and they stop by themselves once the node's object is destroyed.
/// </summary>
public static class TransformTweens
{
    /// <summary>Tweens the local position to <paramref name="end"/>.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).To(() => transform.LocalPosition, p => transform.LocalPosition = p, end, duration)
            .SetTarget(transform);

    /// <summary>Tweens only the local x, leaving y and z to whatever else moves them.</summary>
    public static Tween LocalMoveXTo(this Transform transform, float x, float duration) =>
        Runner(transform).To(
                () => transform.LocalPosition.X,
                v => transform.LocalPosition = transform.LocalPosition with { X = v },
                x,
                duration)
            .SetTarget(transform);

    /// <summary>Tweens the local scale to <paramref name="end"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).To(() => transform.LocalScale, s => transform.LocalScale = s, end, duration)
            .SetTarget(transform);

    /// <summary>Tweens the local scale uniformly to <paramref name="end"/> on all axes.</summary>
    public static Tween ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>
    /// Kills the node's tweens; with <paramref name="complete"/> each first jumps to its end and runs its
    /// completion. Returns how many were running.
    /// </summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Runner(transform).KillTarget(transform, complete);

    private static TweenRunner Runner(Transform transform) => transform.Owner.World.Tweens;
}
