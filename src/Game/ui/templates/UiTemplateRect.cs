using System.Numerics;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>
/// The rectangle of a template node; every value left out keeps the <see cref="UiRect"/> default. A stretch
/// (margins left, top, right, bottom) replaces the anchors, size and position.
/// </summary>
internal sealed record UiTemplateRect
{
    public static readonly UiTemplateRect Default = new();

    public Vector2? AnchorMin { get; init; }

    public Vector2? AnchorMax { get; init; }

    public Vector2? Pivot { get; init; }

    public Vector2? Position { get; init; }

    public Vector2? Size { get; init; }

    public Vector2? Scale { get; init; }

    public Vector4? Stretch { get; init; }

    public void Apply(UiRect rect)
    {
        if (AnchorMin is { } anchorMin)
        {
            rect.AnchorMin = anchorMin;
        }

        if (AnchorMax is { } anchorMax)
        {
            rect.AnchorMax = anchorMax;
        }

        if (Pivot is { } pivot)
        {
            rect.Pivot = pivot;
        }

        if (Stretch is { } m)
        {
            rect.Stretch(m.X, m.Y, m.Z, m.W);
        }
        else
        {
            if (Size is { } size)
            {
                rect.SizeDelta = size;
            }

            if (Position is { } position)
            {
                rect.AnchoredPosition = position;
            }
        }

        if (Scale is { } scale)
        {
            rect.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        }
    }
}
