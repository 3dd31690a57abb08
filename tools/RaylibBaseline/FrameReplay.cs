using System.Numerics;
using System.Text;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Desktop.Ui;
using Raylib_cs;

namespace CorridorClash.RaylibBaseline;

/// <summary>
/// Draws a dumped game frame with plain raylib calls: the merged meshes uploaded once and drawn as they are, every
/// other primitive one DrawMesh with its own colour and matrix, every text one DrawTextEx, with the game's shader,
/// light, camera and font. Create it after the window is open.
/// </summary>
internal sealed unsafe class FrameReplay : IDisposable
{
    private readonly FrameDump _frame;
    private readonly Mesh[] _meshes;
    private readonly byte[][] _texts;
    private readonly ShapeMeshes _shapes = new();
    private readonly UiFont _font = UiFontLoader.Load();
    private readonly int _viewPosition;
    private readonly int _vertexColour;
    private Material _material;

    public FrameReplay(FrameDump frame)
    {
        _frame = frame;
        var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        SceneLight.Apply(shader);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _vertexColour = shader.Locs[(int)ShaderLocationIndex.VertexColor];
        _meshes = frame.Meshes.Select(Upload).ToArray();
        // Encoded once, as the game keeps its label bytes.
        _texts = frame.Texts.Select(t => Encoding.UTF8.GetBytes(t.Text + "\0")).ToArray();
    }

    /// <summary>Meshes, single primitives and texts drawn each frame.</summary>
    public string Describe() =>
        $"replayed frame: {_meshes.Length} merged meshes and {_frame.Draws.Count} single primitives in {_meshes.Length + _frame.Draws.Count} draws, {_texts.Length} texts";

    public void Draw()
    {
        var rect = _frame.SceneRect;
        Raylib.DrawRectangle(rect.X, rect.Y, rect.Width, rect.Height, ToRaylib(_frame.Background));
        if (_frame.View is { } view)
        {
            Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
            Raylib.BeginMode3D(new Camera3D(view.Position, view.Target, view.Up, view.FieldOfView, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(
                view.FieldOfView * (MathF.PI / 180f), (double)view.ScreenWidth / view.ScreenHeight, view.Near, view.Far));
            Raylib.SetShaderValue(_material.Shader, _viewPosition, view.Position, ShaderUniformDataType.Vec3);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
            foreach (var mesh in _meshes)
            {
                Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
            }

            if (_vertexColour >= 0)
            {
                // The unit shapes carry no corner colours, so the shader reads the attribute's current value.
                var white = stackalloc float[] { 1f, 1f, 1f, 1f };
                Rlgl.SetVertexAttributeDefault(_vertexColour, white, (int)ShaderAttributeDataType.Vec4, 4);
            }

            foreach (var draw in _frame.Draws)
            {
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(draw.Color);
                Raylib.DrawMesh(_shapes[draw.Shape], _material, RaylibMatrix.FromNumerics(_shapes.BaseOf(draw.Shape) * draw.Model));
            }

            Raylib.EndMode3D();
            Raylib.EndScissorMode();
        }

        for (var i = 0; i < _texts.Length; i++)
        {
            var text = _frame.Texts[i];
            fixed (byte* bytes = _texts[i])
            {
                Raylib.DrawTextEx(_font.Font, (sbyte*)bytes, text.At, text.Size, text.Spacing, ToRaylib(text.Color));
            }
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        _shapes.Dispose();
        if (_font.Owned)
        {
            Raylib.UnloadFont(_font.Font);
        }

        Raylib.UnloadMaterial(_material);
    }

    private static Mesh Upload(DumpedMesh dumped)
    {
        var mesh = new Mesh
        {
            VertexCount = dumped.Points.Length,
            TriangleCount = dumped.Indices.Length / 3,
            // raylib's allocator, since UnloadMesh frees these arrays with it.
            Vertices = Raylib.New<float>((uint)dumped.Points.Length * 3),
            Colors = Raylib.New<byte>((uint)dumped.Colours.Length),
            Indices = Raylib.New<ushort>((uint)dumped.Indices.Length),
        };
        dumped.Points.CopyTo(new Span<Vector3>(mesh.Vertices, dumped.Points.Length));
        dumped.Colours.CopyTo(new Span<byte>(mesh.Colors, dumped.Colours.Length));
        dumped.Indices.CopyTo(new Span<ushort>(mesh.Indices, dumped.Indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Color ToRaylib(CorridorClash.Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);
}
