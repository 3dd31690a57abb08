namespace CorridorClash.Engine.Ui;

/// <summary>
/// Lays a label out in its rectangle: at its own size when the text fits, else at the largest smaller size that
/// fits, down to <see cref="UiLabel.MinimumScale"/> of it. A wrapping label is wrapped anew at every size it
/// tries, so it shrinks only when wrapping alone cannot keep its words inside. Text fits when every line is
/// inside the width without a word cut apart, and, when there is more than one line, the lines together are
/// inside the height (a single line may stand taller than a slim box, as the templates draw their captions).
/// </summary>
public static class UiLabelFit
{
    /// <summary>Sizes tried between the label's own size and its smallest, as steps of this fraction of its size.</summary>
    private const float Step = 0.02f;

    // Half a unit of slack keeps rounding in the glyph advances from shrinking a text that fits exactly.
    private const float Slack = 0.5f;

    /// <summary>
    /// Fills <paramref name="into"/> with the lines at the size that fits and returns that size.
    /// <paramref name="measurer"/> measures at the label's own <see cref="UiLabel.FontSize"/>; widths scale
    /// with the size, so smaller sizes are measured through it too.
    /// </summary>
    public static float Fit(UiLabel label, float width, float height, IUiTextMeasurer measurer, List<UiTextLine> into)
    {
        var size = label.FontSize;
        var text = label.Text;
        UiTextWrapper.Wrap(text, label.Wrap, width, measurer, into);
        if (!label.ShrinkToFit || size <= 0f || width <= 0f || Fits(label, text, size, size, width, height, measurer, into))
        {
            return size;
        }

        var smallest = size * Math.Clamp(label.MinimumScale, 0f, 1f);
        for (var scale = 1f - Step; ; scale -= Step)
        {
            var trial = Math.Max(size * scale, smallest);
            // At a smaller size the same width holds proportionally more of the text measured at full size.
            var room = width * size / trial;
            UiTextWrapper.Wrap(text, label.Wrap, room, measurer, into);
            if (trial <= smallest || Fits(label, text, size, trial, room, height, measurer, into))
            {
                return trial;
            }
        }
    }

    /// <summary>Whether the lines of <paramref name="text"/> are inside the box at <paramref name="trial"/>.</summary>
    private static bool Fits(UiLabel label, string text, float size, float trial, float room, float height,
        IUiTextMeasurer measurer, List<UiTextLine> lines)
    {
        foreach (var line in lines)
        {
            if (measurer.Measure(text.AsSpan(line.Start, line.Length)) > room + Slack)
            {
                return false;
            }

            var end = line.Start + line.Length;
            if (line.Length > 0 && end < text.Length && text[end] is not (' ' or '\n' or '\r'))
            {
                // The wrapper cut a word that is wider than the line.
                return false;
            }
        }

        if (lines.Count <= 1 || height <= 0f)
        {
            return true;
        }

        var block = ((lines.Count - 1) * label.LineSpacing + 1f) * trial;
        return block <= height + Slack;
    }
}
