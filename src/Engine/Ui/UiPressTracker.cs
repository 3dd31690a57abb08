using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// One press from down to up: who took it, whether it became a drag, and whether its release is a click.
/// A drag owned by another object than the one pressed (a list dragged from one of its buttons) releases
/// that button at once and cancels its click.
/// </summary>
internal sealed class UiPressTracker
{
    private SceneObject? _pressTarget;
    private SceneObject? _dragTarget;
    private bool _held;
    private bool _dragging;
    private bool _clickAllowed;

    /// <summary>Pointer travel from the press, in reference units, after which a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    public void Press(SceneObject? hit, UiPointerEvent e)
    {
        _held = true;
        _dragging = false;
        _clickAllowed = true;
        e.PressPosition = e.Position;
        e.IsDragging = false;

        var downHandler = UiHandlers.FindHandler<IPointerDownHandler>(hit);
        // A handler inside a non-interactable group swallows the whole press: no release, click or drag follows.
        _pressTarget = Reachable(downHandler ?? UiHandlers.FindHandler<IPointerClickHandler>(hit));
        _dragTarget = Reachable(UiHandlers.FindHandler<IDragHandler>(hit));
        // The press target is known before the handlers run, so they can read it.
        e.PressTarget = _pressTarget;
        if (_pressTarget is not null && _pressTarget == downHandler)
        {
            UiHandlers.Deliver<IPointerDownHandler>(downHandler, e, static (h, ev) => h.OnPointerDown(ev), starts: true);
        }
    }

    public void Move(UiPointerEvent e)
    {
        if (!_held || _dragTarget is null)
        {
            return;
        }

        if (!_dragging && (e.Position - e.PressPosition).LengthSquared() >= DragThreshold * DragThreshold)
        {
            _dragging = true;
            e.IsDragging = true;
            UiHandlers.Deliver<IBeginDragHandler>(_dragTarget, e, static (h, ev) => h.OnBeginDrag(ev), starts: true);
            if (_pressTarget != _dragTarget)
            {
                UiHandlers.Deliver<IPointerUpHandler>(_pressTarget, e, static (h, ev) => h.OnPointerUp(ev), starts: false);
                _pressTarget = null;
                e.PressTarget = null;
                _clickAllowed = false;
            }
        }

        if (_dragging && e.Delta != Vector2.Zero)
        {
            UiHandlers.Deliver<IDragHandler>(_dragTarget, e, static (h, ev) => h.OnDrag(ev), starts: true);
        }
    }

    public void Release(SceneObject? hit, UiPointerEvent e)
    {
        if (!_held)
        {
            return;
        }

        var pressTarget = _pressTarget;
        var dragTarget = _dragging ? _dragTarget : null;
        var click = _clickAllowed && pressTarget is not null
                    && UiHandlers.FindHandler<IPointerClickHandler>(hit) == pressTarget;
        _held = false;
        _dragging = false;
        _pressTarget = null;
        _dragTarget = null;

        UiHandlers.Deliver<IPointerUpHandler>(pressTarget, e, static (h, ev) => h.OnPointerUp(ev), starts: false);
        if (click)
        {
            UiHandlers.Deliver<IPointerClickHandler>(pressTarget, e, static (h, ev) => h.OnPointerClick(ev), starts: true);
        }

        if (dragTarget is not null)
        {
            UiHandlers.Deliver<IEndDragHandler>(dragTarget, e, static (h, ev) => h.OnEndDrag(ev), starts: false);
        }

        e.IsDragging = false;
        e.PressTarget = null;
    }

    private static SceneObject? Reachable(SceneObject? target) =>
        target is not null && UiHandlers.IsInteractable(target) ? target : null;
}
