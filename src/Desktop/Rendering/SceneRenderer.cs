using CorridorClash.Desktop.Layout;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using Raylib_cs;
using EngineColor = CorridorClash.Engine.Rendering.Color;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Draws a world's primitives through its active camera into the portrait rectangle, lit by one
/// directional light. Static groups are drawn as merged meshes, the rest primitive by primitive. Create it
/// after the window is open (it makes GPU meshes and a shader); it allocates no managed memory per frame once
/// the scene's size has settled and its static groups are merged.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly EngineColor NoCameraBackground = new(20, 22, 28);

    private readonly SceneCollector _collector = new();
    private readonly ShapeMeshes _meshes = new();
    private readonly StaticBatches _batches = new();
    private readonly bool _lit;
    private readonly int _viewPositionLocation;
    private readonly int _vertexColorLocation;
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
        _vertexColorLocation = shader.Locs[(int)ShaderLocationIndex.VertexColor];
        if (_lit)
        {
            SceneLight.Apply(shader);
        }
    }

    /// <summary>What the last <see cref="Draw"/> drew; counted on demand, not every frame.</summary>
    public ScenePassCounts CountLastPass() => ScenePassCounts.Of(_collector);

    /// <summary>The view the last <see cref="Draw"/> projected with; null when the world had no camera.</summary>
    public Camera3D? View { get; private set; }

    /// <summary>The same view as plain numbers, for placing labels; null when the world had no camera.</summary>
    public ScreenView? Screen { get; private set; }

    /// <summary>
    /// Fills the portrait rectangle with the camera's background and draws the scene over it. Call between
    /// BeginDrawing and EndDrawing, in screen space.
    /// </summary>
    public void Draw(World world, in PortraitLayout layout, int screenWidth, int screenHeight)
    {
        _collector.Collect(world);
        View = null;
        Screen = null;
        var camera = _collector.Camera;
        Raylib.DrawRectangle(layout.X, layout.Y, layout.Width, layout.Height, ToRaylib(camera?.Background ?? NoCameraBackground));
        if (camera is null)
        {
            return;
        }

        var screen = ScreenView.Of(camera, _collector.CameraMatrix, layout, screenWidth, screenHeight);
        Screen = screen;
        Raylib.BeginScissorMode(layout.X, layout.Y, layout.Width, layout.Height);
        View = new Camera3D(screen.Position, screen.Target, screen.Up, screen.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(View.Value);
        // BeginMode3D projects with raylib's fixed clip planes; the camera's own ones replace them here, and
        // EndMode3D still restores the screen-space projection it saved.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(
            screen.FieldOfView * (MathF.PI / 180f), (double)screen.ScreenWidth / screen.ScreenHeight, screen.Near, screen.Far));
        if (_lit)
        {
            Raylib.SetShaderValue(_material.Shader, _viewPositionLocation, screen.Position, ShaderUniformDataType.Vec3);
        }

        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        _batches.Draw(_collector, _meshes.Geometries, _material);
        if (_vertexColorLocation >= 0)
        {
            // Single primitives carry no corner colours, so the shader reads the attribute's current value.
            var white = stackalloc float[] { 1f, 1f, 1f, 1f };
            Rlgl.SetVertexAttributeDefault(_vertexColorLocation, white, (int)ShaderAttributeDataType.Vec4, 4);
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
        _batches.Dispose();
        _meshes.Dispose();
        // Unloading the material also unloads its (non-default) shader.
        Raylib.UnloadMaterial(_material);
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
