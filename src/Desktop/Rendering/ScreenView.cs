using System.Numerics;
using CorridorClash.Desktop.Layout;
using EngineCamera = CorridorClash.Engine.Rendering.Camera;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// The view the 3-D pass draws through, as plain numbers: the eye, where it looks, its up, the window-wide field
/// of view and the window's size. The scene renderer hands it to raylib, and the labels are placed with
/// <see cref="Project"/>, which maps a world point to a window pixel exactly as raylib's own world-to-screen does,
/// so the label layout can be worked out (and tested) without a window.
/// </summary>
public readonly record struct ScreenView(
    Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far, int ScreenWidth, int ScreenHeight)
{
    /// <summary>The view of <paramref name="camera"/> placed by <paramref name="cameraMatrix"/>, for the portrait <paramref name="layout"/>.</summary>
    public static ScreenView Of(EngineCamera camera, Matrix4x4 cameraMatrix, in PortraitLayout layout, int screenWidth, int screenHeight)
    {
        var width = Math.Max(screenWidth, 1);
        var height = Math.Max(screenHeight, 1);
        var forward = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, cameraMatrix));
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, cameraMatrix));
        var fieldOfView = ProjectionFit.WindowFieldOfView(camera.FieldOfView, layout.Scale * PortraitLayout.ReferenceHeight, height);
        var near = Math.Max(camera.Near, 0.001f);
        var far = Math.Max(camera.Far, near * 2f);
        return new ScreenView(cameraMatrix.Translation, forward, up, fieldOfView, near, far, width, height);
    }

    /// <summary>The point the eye looks at, one unit ahead.</summary>
    public Vector3 Target => Position + Forward;

    /// <summary>How far ahead of the eye <paramref name="point"/> lies along the view; 0 or less is behind it.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>The window pixel <paramref name="point"/> is drawn at (meaningless for points behind the eye).</summary>
    public Vector2 Project(Vector3 point)
    {
        var view = Matrix4x4.CreateLookAt(Position, Target, Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(
            FieldOfView * (MathF.PI / 180f), ScreenWidth / (float)ScreenHeight, Near, Far);
        var clip = Vector4.Transform(new Vector4(point, 1f), view * projection);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector2((ndc.X + 1f) / 2f * ScreenWidth, (1f - ndc.Y) / 2f * ScreenHeight);
    }
}
