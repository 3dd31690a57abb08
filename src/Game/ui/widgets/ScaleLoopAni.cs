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

    /// <summary>The node to pulse; the component's own node when not set.</summary>
    public Transform? TargetTrf { get; set; }

    /// <summary>The node's local scale when the component was created.</summary>
    public Vector3 TrfScale { get; private set; } = Vector3.One;

    protected override void Awake()
    {
        TargetTrf ??= Transform;
        TrfScale = TargetTrf.LocalScale;
        // Made once: the pulse hands them to a new tween every half cycle.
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

        TargetTrf!.ScaleTo(TrfScale * GrowFactor, HalfSeconds).OnComplete(_shrink!);
    }

    private void Shrink() => TargetTrf!.ScaleTo(TrfScale, HalfSeconds).OnComplete(_pulse!);
}
