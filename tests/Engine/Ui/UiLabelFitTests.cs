using CorridorClash.Engine.Ui;

namespace CorridorClash.Tests.Engine.Ui;

/// <summary>A font whose every character is half its size wide; labels 40 units tall, so 20 units a character.</summary>
public sealed class UiLabelFitTests
{
    private const float Size = 40f;

    [Theory]
    // Fits at its own size: nothing changes.
    [InlineData("Play", false, true, 100f, 50f, 40f, new[] { "Play" })]
    // 160 wide in 100: the largest step that fits, 62 % of the size.
    [InlineData("Continue", false, true, 100f, 50f, 24.8f, new[] { "Continue" })]
    // It would need 15: no smaller than the minimum of 60 %, even if it still does not fit.
    [InlineData("Continue", false, true, 60f, 50f, 24f, new[] { "Continue" })]
    // A label that does not shrink keeps its size.
    [InlineData("Continue", false, false, 100f, 50f, 40f, new[] { "Continue" })]
    // Wrapping keeps the size while the lines fit the height.
    [InlineData("Tap to play", true, true, 130f, 100f, 40f, new[] { "Tap to", "play" })]
    // Two lines 86 high in 60: smaller until 2.15 x size fits (28 gives 60.2, inside the half unit of slack), still on two lines.
    [InlineData("Tap to play", true, true, 130f, 60f, 28f, new[] { "Tap to", "play" })]
    // A word wider than the line shrinks instead of being cut apart.
    [InlineData("Unbreakable", true, true, 150f, 200f, 27.2f, new[] { "Unbreakable" })]
    // A single line taller than a slim box keeps its size.
    [InlineData("OK", false, true, 100f, 20f, 40f, new[] { "OK" })]
    public void A_text_that_does_not_fit_shrinks_to_the_largest_size_that_does(string text, bool wrap, bool shrink,
        float width, float height, float expectedSize, string[] expectedLines)
    {
        var label = new UiLabel { Text = text, FontSize = Size, Wrap = wrap, ShrinkToFit = shrink };
        var lines = new List<UiTextLine>();

        var size = UiLabelFit.Fit(label, width, height, new HalfEmPerChar(), lines);

        Assert.Equal(expectedSize, size, 0.01f);
        Assert.Equal(expectedLines, lines.Select(l => text.Substring(l.Start, l.Length)));
    }

    private sealed class HalfEmPerChar : IUiTextMeasurer
    {
        public float Measure(ReadOnlySpan<char> text) => text.Length * Size / 2f;
    }
}
