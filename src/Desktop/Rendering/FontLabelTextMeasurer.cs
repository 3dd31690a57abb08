using CorridorClash.Desktop.Ui;

namespace CorridorClash.Desktop.Rendering;

/// <summary>Measures label text with the interface font's own glyph advances.</summary>
internal sealed class FontLabelTextMeasurer : ILabelTextMeasurer
{
    private readonly UiGlyphMeasurer _glyphs;

    public FontLabelTextMeasurer(UiFont font)
    {
        _glyphs = new UiGlyphMeasurer(font) { FontSize = 1f };
    }

    public float UnitWidth(string text) => _glyphs.Measure(text);
}
