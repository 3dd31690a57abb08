using CorridorClash.Desktop.Ui;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Desktop.Ui;

/// <summary>
/// Measures text with the window font's own advances, read from its atlas without a window, at one size.
/// A character the atlas lacks throws: the window would draw it as a question mark.
/// </summary>
internal sealed class AtlasTextMeasurer(UiFontAtlas atlas) : IUiTextMeasurer
{
    public float FontSize { get; set; }

    public float Measure(ReadOnlySpan<char> text)
    {
        var advance = 0;
        foreach (var c in text)
        {
            advance += atlas.AdvanceOf(c);
        }

        return advance * FontSize / UiFontAtlas.GlyphSize;
    }
}
