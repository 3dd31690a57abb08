using System.Text;
using CorridorClash.Desktop.Ui;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Desktop.Rendering;

/// <summary>A world label's text encoded for raylib and measured, kept until the label's text changes.</summary>
internal sealed class WorldLabelText
{
    private int _version = -1;

    /// <summary>The text as zero-terminated UTF-8.</summary>
    public byte[] Bytes { get; private set; } = [0];

    /// <summary>Width of the text at a font size of one pixel; it grows in proportion to the size.</summary>
    public float UnitWidth { get; private set; }

    /// <summary>Re-encodes and re-measures when the label changed since last time.</summary>
    public void Refresh(WorldLabel label, UiGlyphMeasurer measurer)
    {
        if (label.Version == _version)
        {
            return;
        }

        _version = label.Version;
        var text = label.Text;
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        Bytes = bytes;
        measurer.FontSize = 1f;
        UnitWidth = measurer.Measure(text);
    }
}
