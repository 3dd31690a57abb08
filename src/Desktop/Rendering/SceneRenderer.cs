using System.Numerics;
using CorridorClash.Desktop.Layout;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using Raylib_cs;
using EngineColor = CorridorClash.Engine.Rendering.Color;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Draws a world's primitives through its active camera into the portrait rectangle, lit by one
/// directional light. Create it after the window is open (it makes GPU meshes and a shader); it allocates
/// no managed memory per frame once the scene's size has settled.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    // Pointing towards the light: from above, a little from the left and the front, so walls show two shades.
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.45f, 1f, 0.6f));
    private static readonly Vector3 LightColor = new(0.72f, 0.68f, 0.6f);
    private static readonly Vector3 SkyAmbient = new(0.46f, 0.5f, 0.6f);
    private static readonly Vector3 GroundAmbient = new(0.28f, 0.25f, 0.24f);
    private static readonly EngineColor NoCameraBackground = new(20, 22, 28);

    private readonly SceneCollector _collector = new();
    private readonly ShapeMeshes _meshes = new();
    private readonly bool _lit;
    private readonly int _viewPositionLocation;
    private Material _material;
    private bool _disposed;

    public SceneRenderer()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _lit = shader.Id != Rlgl.GetShaderIdDefault();
        if (!_lit)
        {
            Log.Error("the lighting shader did not compile on this graphics driver: drawing unlit");
        }

        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _viewPositionLocation = Raylib.GetShaderLocation(shader, "viewPosition");
        if (_lit)
        {
            SetVector(shader, "lightDirection", LightDirection);
            SetVector(shader, "lightColor", LightColor);
            SetVector(shader, "skyAmbient", SkyAmbient);
            SetVector(shader, "groundAmbient", GroundAmbient);
        }
    }

    /// <summary>The view the last <see cref="Draw"/> projected with; null when the world had no camera.</summary>
    public Camera3D? View { get; private set; }

    /// <summary>
    /// Fills the portrait rectangle with the camera's background and draws the scene over it. Call between
    /// BeginDrawing and EndDrawing, in screen space.
    /// </summary>
    public void Draw(World world, in PortraitLayout layout, int screenWidth, int screenHeight)
    {
        _collector.Collect(world);
        View = null;
        var camera = _collector.Camera;
        Raylib.DrawRectangle(layout.X, layout.Y, layout.Width, layout.Height, ToRaylib(camera?.Background ?? NoCameraBackground));
        if (camera is null)
        {
            return;
        }

        var view = _collector.CameraMatrix;
        var position = view.Translation;
        var forward = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, view));
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, view));
        var height = Math.Max(screenHeight, 1);
        var fieldOfView = ProjectionFit.WindowFieldOfView(camera.FieldOfView, layout.Scale * PortraitLayout.ReferenceHeight, height);
        var near = Math.Max(camera.Near, 0.001f);
        var far = Math.Max(camera.Far, near * 2f);

        Raylib.BeginScissorMode(layout.X, layout.Y, layout.Width, layout.Height);
        View = new Camera3D(position, position + forward, up, fieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(View.Value);
        // BeginMode3D projects with raylib's fixed clip planes; the camera's own ones replace them here, and
        // EndMode3D still restores the screen-space projection it saved.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(
            fieldOfView * (MathF.PI / 180f), (double)Math.Max(screenWidth, 1) / height, near, far));
        if (_lit)
        {
            Raylib.SetShaderValue(_material.Shader, _viewPositionLocation, position, ShaderUniformDataType.Vec3);
        }

        for (var i = 0; i < _collector.Count; i++)
        {
            ref readonly var item = ref _collector[i];
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(item.Color);
            var model = _meshes.BaseOf(item.Shape) * item.Model;
            Raylib.DrawMesh(_meshes[item.Shape], _material, RaylibMatrix.FromNumerics(model));
        }

        Raylib.EndMode3D();
        Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _meshes.Dispose();
        // Unloading the material also unloads its (non-default) shader.
        Raylib.UnloadMaterial(_material);
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);

    private static void SetVector(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);
}
