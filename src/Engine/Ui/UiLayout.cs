using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Ui;

/// <summary>Rect-transform arithmetic shared by the event system, the drawing list and the public queries.</summary>
internal static class UiLayout
{
    /// <summary>
    /// Places <paramref name="rect"/> inside its parent's frame. The anchors pick a point or a span of the parent;
    /// the size delta is added to that span; the pivot is put at the anchors' reference point moved by the
    /// anchored position; then the node's own scale (times <paramref name="extraScale"/>, a pressed button's
    /// squeeze) shrinks or grows it around the pivot.
    /// </summary>
    public static UiSpace Place(UiRect rect, in UiSpace parent, float extraScale = 1f)
    {
        var local = LocalRect(rect, parent.Size);
        var scale3 = rect.Transform.LocalScale;
        var scale = new Vector2(scale3.X, scale3.Y) * extraScale;
        var pivotPoint = local.Position + rect.Pivot * local.Size;
        var topLeft = pivotPoint - rect.Pivot * local.Size * scale;
        return new UiSpace(parent.Origin + topLeft * parent.Scale, parent.Scale * scale, local.Size);
    }

    /// <summary>The node's rectangle in its parent's unscaled units, before its own scale.</summary>
    public static UiRectangle LocalRect(UiRect rect, Vector2 parentSize)
    {
        var anchorMin = rect.AnchorMin * parentSize;
        var anchorMax = rect.AnchorMax * parentSize;
        var size = anchorMax - anchorMin + rect.SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorMin, anchorMax, rect.Pivot) + rect.AnchoredPosition;
        return UiRectangle.FromCorners(pivotPoint - rect.Pivot * size, size);
    }

    /// <summary>
    /// The frame of any object, found by walking up to its root canvas. A canvas with no canvas above it fills
    /// its own reference canvas whatever its own rectangle says; an object without a <see cref="UiRect"/> shares its
    /// parent's frame.
    /// </summary>
    public static UiSpace Resolve(SceneObject obj) => Resolve(obj, out _);

    private static UiSpace Resolve(SceneObject obj, out bool underCanvas)
    {
        var parent = obj.Transform.Parent;
        var parentSpace = UiSpace.None;
        underCanvas = false;
        if (parent is not null)
        {
            parentSpace = Resolve(parent.Owner, out underCanvas);
        }

        var canvas = obj.GetComponent<UiCanvas>();
        if (canvas is not null && !underCanvas)
        {
            underCanvas = true;
            return UiSpace.Of(canvas);
        }

        underCanvas |= canvas is not null;
        var rect = obj.GetComponent<UiRect>();
        return rect is null ? parentSpace : Place(rect, parentSpace);
    }
}
