using System.Numerics;
using CorridorClash.Game.Play;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// The box a power label is drawn in, in shares of its text height: the number with some room round it, and for
/// an enemy stronger than the player a warning mark (an up-pointing triangle) before the number. The layout
/// keeps these boxes apart, so the box is the label's whole footprint on the screen.
/// </summary>
public static class PowerBadge
{
    public const float PadX = 0.3f;
    public const float PadY = 0.12f;
    public const float MarkWidth = 0.62f;
    public const float MarkGap = 0.18f;

    /// <summary>Width and height of the box round a text <paramref name="unitWidth"/> wide at one pixel, drawn <paramref name="px"/> high.</summary>
    public static Vector2 Size(PowerLabelKind kind, float unitWidth, float px)
    {
        var width = MathF.Ceiling(unitWidth * px + 2f * PadX * px + (HasMark(kind) ? (MarkWidth + MarkGap) * px : 0f));
        var height = MathF.Ceiling(px * (1f + 2f * PadY));
        return new Vector2(width, height);
    }

    /// <summary>Whether the label carries the warning mark.</summary>
    public static bool HasMark(PowerLabelKind kind) => kind == PowerLabelKind.Stronger;

    /// <summary>Top-left corner of the text inside <paramref name="box"/> (left, top, right, bottom), in whole pixels.</summary>
    public static Vector2 TextAt(PowerLabelKind kind, Vector4 box, float px)
    {
        var left = box.X + PadX * px + (HasMark(kind) ? (MarkWidth + MarkGap) * px : 0f);
        return new Vector2(MathF.Round(left), MathF.Round((box.Y + box.W) / 2f - px / 2f));
    }

    /// <summary>
    /// Where the line from a moved badge back to its figure's <paramref name="head"/> meets the badge: the nearest
    /// point of the box, kept off the rounded corners when the box is wide enough to have a straight edge.
    /// </summary>
    public static Vector2 TieEnd(Vector2 head, Vector4 box)
    {
        var inset = MathF.Min(3f, (box.Z - box.X) / 2f);
        return new Vector2(Math.Clamp(head.X, box.X + inset, box.Z - inset), Math.Clamp(head.Y, box.Y, MathF.Max(box.Y, box.W)));
    }

    /// <summary>The warning mark's corners inside <paramref name="box"/>: apex, bottom left, bottom right.</summary>
    public static (Vector2 Apex, Vector2 Left, Vector2 Right) Mark(Vector4 box, float px)
    {
        var left = box.X + PadX * px;
        var middle = (box.Y + box.W) / 2f;
        var half = MarkWidth * px / 2f;
        return (new Vector2(left + half, middle - half * 0.95f), new Vector2(left, middle + half * 0.8f),
            new Vector2(left + 2f * half, middle + half * 0.8f));
    }
}
