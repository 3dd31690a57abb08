/*
 * Checks where UiTextWrapper splits text into lines, using a measurer that makes every character
 * ten units wide so that widths can be counted by hand.
 */
using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

public sealed class UiTextWrapperTests
{
    /// <summary>
    /// "Tap to" is 60 units, so it fits at 60 and breaks at 59. Spaces at a break are dropped,
    /// those inside a line stay. An overlong word is cut by width, and a single character gets a
    /// line even where it does not fit.
    /// </summary>
    [Theory]
    [InlineData("Level 12", false, 30f, new[] { "Level 12" })]
    [InlineData("Tap to play", true, 200f, new[] { "Tap to play" })]
    [InlineData("Tap to play", true, 60f, new[] { "Tap to", "play" })]
    [InlineData("Tap to play", true, 59f, new[] { "Tap", "to", "play" })]
    [InlineData("Tap  to   play", true, 70f, new[] { "Tap  to", "play" })]
    [InlineData("Unbreakable", true, 40f, new[] { "Unbr", "eaka", "ble" })]
    [InlineData("Rate\nus", false, 10f, new[] { "Rate", "us" })]
    [InlineData("a\r\n\nb", true, 100f, new[] { "a", "", "b" })]
    [InlineData("", true, 100f, new[] { "" })]
    [InlineData("x", true, 5f, new[] { "x" })]
    public void LinesBreakAtNewlinesAndWhenWrappingAtSpaces(string text, bool wrap, float width, string[] expected)
    {
        var lines = new List<UiTextLine>();

        UiTextWrapper.Wrap(text, wrap, width, new TenUnitsPerChar(), lines);

        // Lines hold positions in the source text, so they are cut out of it for the comparison.
        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length)));
    }

    private sealed class TenUnitsPerChar : IUiTextMeasurer
    {
        public float Measure(ReadOnlySpan<char> text) => text.Length * 10f;
    }
}
