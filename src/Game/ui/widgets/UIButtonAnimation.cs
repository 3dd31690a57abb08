using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Widgets;

/// <summary>
/// The press feedback of a button: while held it eases to 0.9 of its size (<see cref="BtnScaleType.Small"/>)
/// or 1.1 (any other setting), and back on release, each over 0.1 s of real time, so a paused game still
/// answers a touch. Switched off, it drops its tween and snaps back to its own size.
/// </summary>
public sealed class UIButtonAnimation : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds of each press and release tween.</summary>
    public const float TweenSeconds = 0.1f;

    public const float SmallFactor = 0.9f;

    public const float BigFactor = 1.1f;

    public BtnScaleType BtnScale { get; set; } = BtnScaleType.Small;

    /// <summary>The node to scale; the component's own node when not set.</summary>
    public Transform? TarTrf { get; set; }

    /// <summary>The press or release tween while it runs.</summary>
    public Tween? ClickTween { get; private set; }

    /// <summary>The node's local scale when the component was created.</summary>
    public Vector3 OriScale { get; private set; } = Vector3.One;

    /// <summary>Stops the running tween, leaving the scale where it is.</summary>
    public void Kill()
    {
        ClickTween?.Kill();
        ClickTween = null;
    }

    public void OnPointerDown(UiPointerEvent e)
    {
        var factor = BtnScale == BtnScaleType.Small ? SmallFactor : BigFactor;
        ScaleTo(OriScale * factor);
    }

    public void OnPointerUp(UiPointerEvent e) => ScaleTo(OriScale);

    protected override void Awake()
    {
        TarTrf ??= Transform;
        OriScale = TarTrf.LocalScale;
    }

    protected override void OnDisable()
    {
        Kill();
        TarTrf!.LocalScale = OriScale;
    }

    private void ScaleTo(Vector3 scale)
    {
        Kill();
        ClickTween = TarTrf!.ScaleTo(scale, TweenSeconds).SetRealTime();
    }
}
