using CorridorClash.Desktop.Layout;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using Raylib_cs;
using EngineColor = CorridorClash.Engine.Rendering.Color;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Draws a world's primitives through its active camera into the portrait rectangle, lit by one
/// directional light. Each static group, then the other opaque primitives, then the translucent ones are drawn
/// merged into one mesh each (more when a mesh would pass 16-bit indices), kept from frame to frame and merged
/// again only where they changed. Create it
/// after the window is open (it makes GPU meshes and a shader); it allocates no managed memory per frame once
/// the scene's size has settled and its static groups are merged.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly EngineColor NoCameraBackground = new(20, 22, 28);

    private readonly SceneCollector _collector = new();
    private readonly ShapeMeshes _meshes = new();
    private readonly StaticBatches _batches = new();
    private readonly FrameMergedMesh _opaque = new();
    private readonly FrameMergedMesh _translucent = new();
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
            SceneLight.Apply(shader);
        }
    }

    /// <summary>What the last <see cref="Draw"/> drew; counted on demand, not every frame.</summary>
    public ScenePassCounts CountLastPass() => ScenePassCounts.Of(_collector, _meshes.Geometries);

    /// <summary>The view the last <see cref="Draw"/> projected with; null when the world had no camera.</summary>
    public Camera3D? View { get; private set; }

    /// <summary>The same view as plain numbers, for placing labels; null when the world had no camera.</summary>
    public ScreenView? Screen { get; private set; }

    /// <summary>The dump the frame being drawn goes into, or null on every other frame; the window sets it.</summary>
    public FrameDump? Recording { get; set; }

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
        var background = camera?.Background ?? NoCameraBackground;
        Raylib.DrawRectangle(layout.X, layout.Y, layout.Width, layout.Height, ToRaylib(background));
        var dump = Recording;
        if (dump is not null)
        {
            dump.SceneRect = (layout.X, layout.Y, layout.Width, layout.Height);
            dump.Background = background;
        }

        if (camera is null)
        {
            return;
        }

        var screen = ScreenView.Of(camera, _collector.CameraMatrix, layout, screenWidth, screenHeight);
        Screen = screen;
        if (dump is not null)
        {
            Record(dump, screen);
        }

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
        // The static groups cover most of the picture: a software renderer fills them while the rest is merged.
        GlFlush.Now();
        // Translucent primitives after everything opaque, in one call that keeps their order.
        _opaque.Draw(_collector.Opaque, _meshes.Geometries, _material);
        _translucent.Draw(_collector.Translucent, _meshes.Geometries, _material);
        Raylib.EndMode3D();
        Raylib.EndScissorMode();
    }

    // The static groups as the merged meshes they are drawn as; everything else primitive by primitive.
    private void Record(FrameDump dump, ScreenView screen)
    {
        dump.View = screen;
        for (var i = 0; i < _collector.GroupCount; i++)
        {
            dump.AddMesh(_collector.GroupAt(i).Items, _meshes.Geometries);
        }

        dump.Draws.AddRange(_collector.Opaque);
        dump.Draws.AddRange(_collector.Translucent);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _batches.Dispose();
        _opaque.Dispose();
        _translucent.Dispose();
        _meshes.Dispose();
        // Unloading the material also unloads its (non-default) shader.
        Raylib.UnloadMaterial(_material);
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
