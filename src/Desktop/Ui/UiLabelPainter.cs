using System.Numerics;
using System.Runtime.CompilerServices;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// Draws labels: each line aligned in the label's rectangle, with the shadow first, then the outline (the
/// text stamped around itself), then the text. Laid-out lines are kept per label and rebuilt only when the
/// label changes.
/// </summary>
internal sealed unsafe class UiLabelPainter
{
    // Eight directions around the glyphs are enough for an outline up to a few pixels thick.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly UiFont _font;
    private readonly TextDraws _texts;
    private readonly UiGlyphMeasurer _measurer;
    private readonly ConditionalWeakTable<UiLabel, UiLabelLayout> _layouts = new();

    public UiLabelPainter(UiFont font, TextDraws texts)
    {
        _font = font;
        _texts = texts;
        _measurer = new UiGlyphMeasurer(font);
    }

    public void Paint(UiLabel label, in UiDrawItem item, UiScreenMapping screen)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f || item.Scale.X <= 0f || item.Scale.Y <= 0f)
        {
            return;
        }

        // Lay out in the label's own units, so a label scaling in does not re-wrap every frame.
        var width = item.Rect.Width / item.Scale.X;
        var height = item.Rect.Height / item.Scale.Y;
        var layout = LayoutOf(label, width, height);
        var lines = layout.Lines;
        var unitsToPixels = screen.Scale * item.Scale.Y;
        var size = layout.FontSize * unitsToPixels;
        var spacing = _font.SpacingPerSize * size;
        var lineStep = layout.FontSize * label.LineSpacing * unitsToPixels;
        var blockHeight = (lines.Count - 1) * lineStep + size;
        var rect = screen.ToScreen(item.Rect);
        var y = rect.Y + (rect.Height - blockHeight) * Fraction(label.VerticalAlignment);

        var color = UiColors.Faded(label.Color, item.Alpha);
        var hasShadow = label.ShadowOffset != Vector2.Zero;
        var shadow = UiColors.Faded(label.ShadowColor, item.Alpha);
        var shadowOffset = label.ShadowOffset * unitsToPixels;
        var outlinePixels = label.OutlineWidth * unitsToPixels;
        var outline = UiColors.Faded(label.OutlineColor, item.Alpha);
        var across = Fraction(label.HorizontalAlignment);
        for (var i = 0; i < lines.Count; i++)
        {
            var (text, lineWidth) = lines[i];
            var x = rect.X + (rect.Width - lineWidth * unitsToPixels) * across;
            // Whole pixels keep the scaled-down glyphs crisp.
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineStep));
            fixed (byte* bytes = text)
            {
                var s = (sbyte*)bytes;
                if (hasShadow)
                {
                    _texts.Draw(_font.Font, s, at + shadowOffset, size, spacing, shadow);
                }

                if (outlinePixels > 0f)
                {
                    foreach (var direction in OutlineDirections)
                    {
                        _texts.Draw(_font.Font, s, at + direction * outlinePixels, size, spacing, outline);
                    }
                }

                _texts.Draw(_font.Font, s, at, size, spacing, color);
            }
        }
    }

    private UiLabelLayout LayoutOf(UiLabel label, float width, float height)
    {
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = new UiLabelLayout();
            _layouts.Add(label, layout);
        }

        if (!layout.IsCurrent(label, width, height))
        {
            layout.Rebuild(label, width, height, _measurer);
        }

        return layout;
    }

    private static float Fraction(UiHorizontalAlignment alignment) => alignment switch
    {
        UiHorizontalAlignment.Center => 0.5f,
        UiHorizontalAlignment.Right => 1f,
        _ => 0f,
    };

    private static float Fraction(UiVerticalAlignment alignment) => alignment switch
    {
        UiVerticalAlignment.Middle => 0.5f,
        UiVerticalAlignment.Bottom => 1f,
        _ => 0f,
    };
}
