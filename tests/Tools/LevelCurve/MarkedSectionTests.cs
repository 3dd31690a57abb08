/*
 * Checks that MarkedSection.Merge swaps the text between its markers and keeps the rest.
 */
using CorridorClash.LevelCurve.Output;

namespace CorridorClash.Tests.Tools.LevelCurve;

public class MarkedSectionTests
{
    /// <summary>
    /// Without both markers in the right order, or with no document, the result is the new text
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(null, "new\n")]
    [InlineData("hand text only\n", "new\n")]
    [InlineData("intro\n<!-- levelcurve:begin -->\nold\n<!-- levelcurve:end -->\nafter\n",
        "intro\n<!-- levelcurve:begin -->\nnew\n<!-- levelcurve:end -->\nafter\n")]
    [InlineData("<!-- levelcurve:end -->\n<!-- levelcurve:begin -->\n", "new\n")]
    public void Only_the_text_between_the_markers_is_replaced(string? document, string merged)
    {
        Assert.Equal(merged, MarkedSection.Merge(document, "new\n"));
    }
}
