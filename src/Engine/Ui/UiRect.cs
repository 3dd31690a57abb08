using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// The rectangle of an interface node, laid out inside its parent's rectangle (or the canvas for a top-level
/// node). Every value is in reference units and, like the pointer, measured from the top-left with y down:
/// anchor (0, 0) is the parent's top-left corner and (1, 1) its bottom-right.
/// <para>
/// <see cref="AnchorMin"/> and <see cref="AnchorMax"/> mark a point (equal) or a span (different) of the
/// parent; the node is that span plus <see cref="SizeDelta"/> large, and its <see cref="Pivot"/> sits at the
/// anchors' reference point moved by <see cref="AnchoredPosition"/>. The anchored position is the transform's
/// local position (x, y), so move tweens of the transform move the node; the transform's local scale (x, y)
/// scales the node and its children around the pivot, which is how pop-in tweens work. Rotation is ignored.
/// </para>
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>Lower anchor, as a fraction of the parent's size; (0.5, 0.5) by default.</summary>
    public Vector2 AnchorMin { get; set; } = Half;

    /// <summary>Upper anchor, as a fraction of the parent's size; (0.5, 0.5) by default.</summary>
    public Vector2 AnchorMax { get; set; } = Half;

    /// <summary>The point of the node, as a fraction of its size, that is placed and scaled around.</summary>
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>Added to the anchored span; with both anchors equal it is the node's size. 100 x 100 by default.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Offset of the pivot from the anchors' reference point (the transform's local x and y).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>The node's rectangle in its parent's units, before its own scale.</summary>
    public UiRectangle Rect => UiLayout.LocalRect(this, ParentSize());

    /// <summary>The node's unscaled size.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The node's rectangle on the reference canvas, every scale up the chain included.</summary>
    public UiRectangle CanvasRect => UiLayout.Resolve(Owner).CanvasRect;

    /// <summary>Anchors both corners to one point of the parent.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>
    /// Fills the parent, leaving the given margins (reference units) free on each side; the pivot stays where
    /// it is and the anchored position is chosen so that the margins hold for it.
    /// </summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left, top) - Pivot * new Vector2(left + right, top + bottom);
    }

    /// <summary>Makes the node <paramref name="width"/> wide whatever its horizontal anchors are.</summary>
    public void SetWidth(float width)
    {
        var span = (AnchorMax.X - AnchorMin.X) * ParentSize().X;
        SizeDelta = SizeDelta with { X = width - span };
    }

    /// <summary>Makes the node <paramref name="height"/> tall whatever its vertical anchors are.</summary>
    public void SetHeight(float height)
    {
        var span = (AnchorMax.Y - AnchorMin.Y) * ParentSize().Y;
        SizeDelta = SizeDelta with { Y = height - span };
    }

    private Vector2 ParentSize()
    {
        // A canvas with no canvas above it fills its own reference canvas, whatever lies above it.
        if (UiCanvas.RootOf(Owner) is { } root && root.Owner == Owner)
        {
            return root.ReferenceSize;
        }

        var parent = Transform.Parent;
        return parent is null ? UiSpace.None.Size : UiLayout.Resolve(parent.Owner).Size;
    }
}
