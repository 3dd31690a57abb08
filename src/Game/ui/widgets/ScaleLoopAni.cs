using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Game.Ui.Widgets;

/// <summary>
/// An endless pulse: the node grows to 1.1 of its size over 0.35 s, shrinks back over 0.35 s, and again, for as
/// long as its object stays active. Switched off, the pulse stops where it is; switched on, it starts again
/// from the node's own size.
/// </summary>
public sealed class ScaleLoopAni : Component
{
    /// <summary>Seconds of each half of the pulse.</summary>
    public const float HalfSeconds = 0.35f;

    public const float GrowFactor = 1.1f;

    private Action? _shrink;
    private Action? _pulse;
    private Tween? _growTween;
    private Tween? _shrinkTween;

    /// <summary>The node to pulse; the component's own node when not set.</summary>
    public Transform? TargetTrf { get; set; }

    /// <summary>The node's local scale when the component was created.</summary>
    public Vector3 TrfScale { get; private set; } = Vector3.One;

    protected override void Awake()
    {
        TargetTrf ??= Transform;
        TrfScale = TargetTrf.LocalScale;
        // Made once: every half cycle restarts one of the two tweens, which keep them.
        _shrink = Shrink;
        _pulse = Pulse;
    }

    protected override void OnEnable()
    {
        TargetTrf!.LocalScale = TrfScale;
        Pulse();
    }

    protected override void OnDisable() => TargetTrf!.KillTweens();

    private void Pulse()
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        _growTween = Play(_growTween, TrfScale * GrowFactor, _shrink!);
    }

    private void Shrink() => _shrinkTween = Play(_shrinkTween, TrfScale, _pulse!);

    // The end sizes never change, so after the first half cycle the two tweens only start again.
    private Tween Play(Tween? tween, Vector3 end, Action then) =>
        tween is null
            ? TargetTrf!.ScaleTo(end, HalfSeconds).OnComplete(then)
            : TargetTrf!.Owner.World.Tweens.Restart(tween);
}
