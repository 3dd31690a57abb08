using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// A scrolling view: dragging its area moves <see cref="Content"/> along the enabled axes, kept so that the
/// content never leaves the view empty at either end; released, it glides on and slows down. After every
/// frame's updates, a content position that differs from the last one seen is announced through
/// <see cref="ValueChanged"/>, whoever moved it (a drag, the glide, or code).
/// Positions are anchored positions of the content: x grows to the right, y downwards.
/// </summary>
public sealed class UiScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Below this speed (units per second) the glide stops.</summary>
    public const float StopSpeed = 1f;

    private Vector2 _lastPosition;
    private bool _seen;
    private bool _dragging;

    /// <summary>The node that moves; its size is the scrollable extent.</summary>
    public UiRect? Content { get; set; }

    /// <summary>Whether dragging moves the content along x.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether dragging moves the content along y.</summary>
    public bool Vertical { get; set; }

    /// <summary>Whether the content glides on after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Glide speed in units per second; set it to zero to stop the motion.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Told the content's new position once per frame in which it moved.</summary>
    public event Action<Vector2>? ValueChanged;

    public void OnBeginDrag(UiPointerEvent e)
    {
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(UiPointerEvent e)
    {
        if (Content is null)
        {
            return;
        }

        var move = Along(e.Delta);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = Clamp(before + move);
        var seconds = World.Time.UnscaledDeltaTime;
        if (seconds > 0f)
        {
            Velocity = (Content.AnchoredPosition - before) / seconds;
        }
    }

    public void OnEndDrag(UiPointerEvent e) => _dragging = false;

    protected override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        if (!_dragging && Velocity != Vector2.Zero)
        {
            Glide(World.Time.UnscaledDeltaTime);
        }

        var position = Content.AnchoredPosition;
        if (_seen && position == _lastPosition)
        {
            return;
        }

        _seen = true;
        _lastPosition = position;
        ValueChanged?.Invoke(position);
    }

    private void Glide(float seconds)
    {
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
            return;
        }

        var wanted = Content!.AnchoredPosition + Along(Velocity) * seconds;
        var clamped = Clamp(wanted);
        Content.AnchoredPosition = clamped;
        var velocity = Velocity * MathF.Pow(DecelerationRate, seconds);
        // Running into an end stops the glide along that axis.
        velocity = new Vector2(clamped.X != wanted.X ? 0f : velocity.X, clamped.Y != wanted.Y ? 0f : velocity.Y);
        Velocity = velocity.Length() < StopSpeed ? Vector2.Zero : velocity;
    }

    private Vector2 Along(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>Keeps the content covering the view: between 0 and (view size - content size) on each axis.</summary>
    private Vector2 Clamp(Vector2 position)
    {
        var view = Owner.GetComponent<UiRect>()?.Size ?? UiCanvas.RootOf(Owner)?.ReferenceSize ?? Vector2.Zero;
        var size = Content!.Size;
        var minX = MathF.Min(0f, view.X - size.X);
        var minY = MathF.Min(0f, view.Y - size.Y);
        return new Vector2(Math.Clamp(position.X, minX, 0f), Math.Clamp(position.Y, minY, 0f));
    }
}
