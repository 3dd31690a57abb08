using System.Numerics;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// The coordinate frame a node lays its children out in: their local point (0, 0) is the node's top-left
/// corner, one local unit is <see cref="Scale"/> canvas units, and the node is <see cref="Size"/> local units
/// large. Keeping the unscaled size apart from the scale means a node popping in from scale 0 still gives its
/// children a sensible layout instead of a division by zero.
/// </summary>
internal readonly record struct UiSpace(Vector2 Origin, Vector2 Scale, Vector2 Size)
{
    /// <summary>The frame of what lies on no canvas: nothing lays it out, so it has no size.</summary>
    public static readonly UiSpace None = new(Vector2.Zero, Vector2.One, Vector2.Zero);

    /// <summary>The full reference canvas of <paramref name="canvas"/>, unscaled.</summary>
    public static UiSpace Of(UiCanvas canvas) => new(Vector2.Zero, Vector2.One, canvas.ReferenceSize);

    /// <summary>The node's rectangle in canvas units, scales included.</summary>
    public UiRectangle CanvasRect => UiRectangle.FromCorners(Origin, Size * Scale);
}
