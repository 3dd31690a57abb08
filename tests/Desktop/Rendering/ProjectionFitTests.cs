using CorridorClash.Desktop.Rendering;

namespace CorridorClash.Tests.Desktop.Rendering;

public class ProjectionFitTests
{
    [Fact]
    public void When_the_view_is_as_high_as_the_window_the_angle_is_kept()
    {
        Assert.Equal(46f, ProjectionFit.WindowFieldOfView(46f, 1080f, 1080f), 4);
    }

    [Fact]
    public void A_view_half_the_window_high_sees_the_camera_angle_within_it()
    {
        var window = ProjectionFit.WindowFieldOfView(60f, 480f, 960f);

        // The view spans half the window's height, so the tangent of its half angle must be half the window's.
        var windowTan = MathF.Tan(window * MathF.PI / 360f);
        Assert.Equal(MathF.Tan(30f * MathF.PI / 180f), windowTan / 2f, 5);
        Assert.True(window > 60f && window < 180f);
    }
}
