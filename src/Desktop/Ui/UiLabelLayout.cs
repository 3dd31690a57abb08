using System.Text;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// A label's text fitted into its rectangle (see <see cref="UiLabelFit"/>), broken into lines and encoded for
/// raylib, kept until the label's text, size, wrapping or rectangle changes, so drawing a steady label builds
/// no strings.
/// </summary>
internal sealed class UiLabelLayout
{
    private readonly List<UiTextLine> _slices = new();

    public int Version { get; private set; } = -1;

    public float Width { get; private set; } = -1f;

    public float Height { get; private set; } = -1f;

    /// <summary>The size the text is drawn at: the label's own, or smaller where it had to shrink to fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>Each line as zero-terminated UTF-8, with its width in label units at <see cref="FontSize"/>.</summary>
    public List<(byte[] Text, float Width)> Lines { get; } = new();

    public bool IsCurrent(UiLabel label, float width, float height) =>
        label.Version == Version && width == Width && height == Height;

    public void Rebuild(UiLabel label, float width, float height, UiGlyphMeasurer measurer)
    {
        Version = label.Version;
        Width = width;
        Height = height;
        measurer.FontSize = label.FontSize;
        var text = label.Text;
        FontSize = UiLabelFit.Fit(label, width, height, measurer, _slices);
        measurer.FontSize = FontSize;
        Lines.Clear();
        foreach (var slice in _slices)
        {
            var span = text.AsSpan(slice.Start, slice.Length);
            var bytes = new byte[Encoding.UTF8.GetByteCount(span) + 1];
            Encoding.UTF8.GetBytes(span, bytes);
            Lines.Add((bytes, measurer.Measure(span)));
        }
    }
}
