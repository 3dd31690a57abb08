using System.Numerics;
using CorridorClash.Desktop.Rendering;

namespace CorridorClash.Tests.Desktop.Rendering;

public class PowerBadgeTests
{
    [Theory]
    [InlineData(100f, 200f, 160f, 220f, 130f, 260f, 130f, 220f)] // below the badge: straight up to its bottom edge
    [InlineData(100f, 200f, 160f, 220f, 20f, 210f, 103f, 210f)] // to its left: to the left edge, off the corner
    [InlineData(100f, 200f, 104f, 202f, 50f, 260f, 102f, 202f)] // a badge a few pixels wide, in a tiny window
    [InlineData(100f, 200f, 100f, 200f, 50f, 260f, 100f, 200f)] // no badge at all
    public void The_tie_line_ends_on_the_badge(float left, float top, float right, float bottom, float hx, float hy, float ex, float ey)
    {
        var end = PowerBadge.TieEnd(new Vector2(hx, hy), new Vector4(left, top, right, bottom));

        Assert.Equal(new Vector2(ex, ey), end);
    }
}
