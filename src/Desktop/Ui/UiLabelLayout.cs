using System.Text;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// A label's text broken into lines and encoded for raylib, kept until the label's text, size or wrapping
/// (or, for wrapped labels, its width) changes, so drawing a steady label builds no strings.
/// </summary>
internal sealed class UiLabelLayout
{
    private readonly List<UiTextLine> _slices = new();

    public int Version { get; private set; } = -1;

    public float WrapWidth { get; private set; } = -1f;

    /// <summary>Each line as zero-terminated UTF-8, with its width in label units.</summary>
    public List<(byte[] Text, float Width)> Lines { get; } = new();

    public bool IsCurrent(UiLabel label, float width) =>
        label.Version == Version && (!label.Wrap || width == WrapWidth);

    public void Rebuild(UiLabel label, float width, UiGlyphMeasurer measurer)
    {
        Version = label.Version;
        WrapWidth = width;
        measurer.FontSize = label.FontSize;
        var text = label.Text;
        UiTextWrapper.Wrap(text, label.Wrap, width, measurer, _slices);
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
