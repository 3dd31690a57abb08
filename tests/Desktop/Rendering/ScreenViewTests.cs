/*
 * Sets up a camera object in a windowless world, derives a ScreenView from it, and hands that
 * view's own position, target, up vector and field of view to raylib as a Camera3D. Both then
 * project the same three world points, once for a portrait and once for a landscape window size,
 * and their pixels must agree.
 */
using System.Numerics;
using CorridorClash.Desktop.Layout;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Scene;
using Raylib_cs;

namespace CorridorClash.Tests.Desktop.Rendering;

/// <summary>The labels' projection against raylib's own world-to-screen (pure math in the native library; no window).</summary>
public class ScreenViewTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_point_projects_to_the_pixel_raylib_draws_it_at(int width, int height)
    {
        using var world = new World();
        var obj = world.CreateObject("Camera");
        var camera = obj.AddComponent<CorridorClash.Engine.Rendering.Camera>();
        camera.FieldOfView = 46f;
        obj.Transform.Position = new Vector3(0.3f, 7f, -6f);
        obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, -0.9f, 0f);
        var layout = PortraitLayout.Fit(width, height);

        var view = ScreenView.Of(camera, obj.Transform.WorldMatrix, layout, width, height);
        var raylib = new Camera3D(view.Position, view.Target, view.Up, view.FieldOfView, CameraProjection.Perspective);

        foreach (var point in new[] { Vector3.Zero, new Vector3(2f, 0.56f, 3f), new Vector3(-4f, 0f, -1.5f) })
        {
            var expected = Raylib.GetWorldToScreenEx(point, raylib, width, height);
            var actual = view.Project(point);
            // The distance between the two pixels is compared, not their equality, so float
            // rounding passes while a shift of a twentieth of a pixel fails.
            Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"{point}: raylib {expected}, labels {actual}");
        }
    }
}
