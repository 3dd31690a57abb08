using CorridorClash.Desktop.Rendering;

namespace CorridorClash.Tests.Desktop.Rendering;

/// <summary>
/// Measures power labels as the window does with its font, DejaVu Sans Bold rasterised 96 pixels high: raylib
/// keeps each glyph's advance in whole pixels of that size (1425 of 2384 font units for every digit, 1716 for
/// the plus sign). Labels show nothing else; any other character is a test fault, not a guess.
/// </summary>
internal sealed class DejaVuBoldDigits : ILabelTextMeasurer
{
    private const float AtlasSize = 96f;
    private const float Digit = 57f;
    private const float Plus = 69f;

    public float UnitWidth(string text)
    {
        var advance = 0f;
        foreach (var c in text)
        {
            advance += c switch
            {
                >= '0' and <= '9' => Digit,
                '+' => Plus,
                _ => throw new ArgumentException($"no advance known for '{c}' in label \"{text}\""),
            };
        }

        return advance / AtlasSize;
    }
}
