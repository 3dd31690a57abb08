/*
 * Checks which X error codes mean that the window is gone. Core codes are judged as they are, GLX
 * codes by their offset from the extension's error base: with base 160, code 162 has offset 2 and
 * counts, while with base -1 the same 162 does not.
 */
using CorridorClash.Desktop.Window;

namespace CorridorClash.Tests.Desktop.Window;

public class X11ErrorWatchTests
{
    [Theory]
    [InlineData(3, -1, true)] // BadWindow
    [InlineData(9, -1, true)] // BadDrawable
    [InlineData(8, -1, false)] // BadMatch
    [InlineData(2, -1, false)] // BadValue
    [InlineData(160 + 2, 160, true)] // GLXBadDrawable
    [InlineData(160 + 12, 160, true)] // GLXBadWindow
    [InlineData(160 + 0, 160, false)] // GLXBadContext
    [InlineData(162, -1, false)] // an extension's error, GLX unknown
    public void Only_errors_about_a_missing_window_or_drawable_count_as_the_window_lost(int code, int glxErrorBase, bool lost)
    {
        Assert.Equal(lost, X11ErrorWatch.MeansWindowLost(code, glxErrorBase));
    }
}
