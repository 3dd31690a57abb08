/*
 * Checks how PortraitLayout.Fit places a 1080 by 1920 portrait canvas in windows of various
 * shapes, and how points convert between the window and the canvas. The smaller of the two side
 * ratios sets the scale, and the space left over is split evenly into bars.
 */
using System.Numerics;
using CorridorClash.Desktop.Layout;

namespace CorridorClash.Tests.Desktop.Layout;

public class PortraitLayoutTests
{
    [Fact]
    public void A_window_of_the_reference_shape_is_filled_exactly()
    {
        var layout = PortraitLayout.Fit(540, 960);

        Assert.Equal(0.5f, layout.Scale);
        Assert.Equal(Vector2.Zero, layout.Origin);
        Assert.Equal((0, 0, 540, 960), (layout.X, layout.Y, layout.Width, layout.Height));
    }

    [Fact]
    public void A_wide_window_gets_the_view_centred_with_bars_at_the_sides()
    {
        var layout = PortraitLayout.Fit(1920, 1080);

        Assert.Equal(1080f / 1920f, layout.Scale, 6);
        Assert.Equal(new Vector2((1920 - 607.5f) / 2f, 0f), layout.Origin);
        // Origin keeps the fraction, 656.25, while the pixel rectangle is whole: the view spans
        // 656.25 to 1263.75, which is covered by 656 to 1264, a width of 608.
        Assert.Equal((656, 0, 608, 1080), (layout.X, layout.Y, layout.Width, layout.Height));
    }

    [Fact]
    public void A_narrow_window_gets_bars_above_and_below()
    {
        var layout = PortraitLayout.Fit(400, 960);

        Assert.Equal(400f / 1080f, layout.Scale, 6);
        Assert.Equal(0f, layout.Origin.X);
        Assert.Equal((960 - 1920 * 400f / 1080f) / 2f, layout.Origin.Y, 3);
        Assert.Equal(400, layout.Width);
        // The exact height is 711.11, from 124.44 to 835.56. Whole-pixel edges at 124 and 836 make
        // it 712, not 711.
        Assert.Equal(712, layout.Height);
    }

    [Fact]
    public void Screen_pixels_convert_to_reference_units_and_back()
    {
        // The scale is 600 / 1920 = 0.3125 and the view starts at x = 331.25. A float holds both
        // exactly, so the round trip at the end can be compared without a tolerance.
        var layout = PortraitLayout.Fit(1000, 600);

        Assert.Equal(Vector2.Zero, layout.ToReference(layout.Origin));
        var bottomRight = layout.ToReference(layout.Origin + new Vector2(1080f, 1920f) * layout.Scale);
        Assert.Equal(1080f, bottomRight.X, 3);
        Assert.Equal(1920f, bottomRight.Y, 3);
        var centre = layout.ToReference(new Vector2(500f, 300f));
        Assert.Equal(540f, centre.X, 3);
        Assert.Equal(960f, centre.Y, 3);
        // Points in the bars are not clamped: pixel 10 gives (10 - 331.25) / 0.3125 = -1028.
        Assert.True(layout.ToReference(new Vector2(10f, 300f)).X < 0f, "a click in the left bar lies left of the canvas");
        var back = layout.ToScreen(new Vector2(123f, 456f));
        Assert.Equal(new Vector2(123f, 456f), layout.ToReference(back));
    }

    [Fact]
    public void A_minimised_window_still_gives_finite_numbers()
    {
        // A scale of zero could not be undone by ToReference, so even an empty window must get a
        // positive one.
        var layout = PortraitLayout.Fit(0, 0);

        Assert.True(float.IsFinite(layout.Scale) && layout.Scale > 0f);
        Assert.True(layout.Width >= 1 && layout.Height >= 1);
        Assert.True(float.IsFinite(layout.ToReference(Vector2.Zero).X));
    }
}
