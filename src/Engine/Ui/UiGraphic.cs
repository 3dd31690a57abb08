using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// Something the interface draws in its node's rectangle. A graphic is also what the pointer hits: the
/// top-most active graphic with <see cref="RaycastTarget"/> set under the pointer receives its events, which
/// then bubble up to the nearest ancestor that handles them.
/// </summary>
public abstract class UiGraphic : Component
{
    /// <summary>Tint (images) or text colour (labels), multiplied by every group alpha above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; a transparent image with this set is a touch area.</summary>
    public abstract bool RaycastTarget { get; set; }
}
