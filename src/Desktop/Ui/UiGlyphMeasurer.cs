using CorridorClash.Engine.Ui;
using static Raylib_cs.Raylib;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// Measures text with the font's own glyph advances, the way raylib lays glyphs out when it draws, without
/// encoding the text first.
/// </summary>
internal sealed unsafe class UiGlyphMeasurer : IUiTextMeasurer
{
    private readonly UiFont _font;

    public UiGlyphMeasurer(UiFont font)
    {
        _font = font;
    }

    /// <summary>Size the next measurements are for, in label units.</summary>
    public float FontSize { get; set; }

    public float Measure(ReadOnlySpan<char> text)
    {
        var font = _font.Font;
        if (font.BaseSize <= 0)
        {
            return 0f;
        }

        var advance = 0f;
        var glyphs = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            advance += glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
            glyphs++;
        }

        var spacing = glyphs > 1 ? (glyphs - 1) * _font.SpacingPerSize * FontSize : 0f;
        return advance * FontSize / font.BaseSize + spacing;
    }
}
