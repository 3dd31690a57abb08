using System.Numerics;
using Raylib_cs;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Primitives merged into one GPU mesh of world-space triangles with a colour per corner, drawn with the
/// identity model matrix. It owns the mesh until <see cref="Dispose"/>.
/// </summary>
public sealed unsafe class MergedMesh : IDisposable
{
    private Mesh _mesh;

    /// <summary>Merges and uploads <paramref name="items"/>; needs the window's GL context.</summary>
    public MergedMesh(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes)
    {
        var corners = MeshMerger.CornerCount(items, shapes);
        if (corners == 0)
        {
            return;
        }

        // raylib's allocator, since UnloadMesh frees these arrays with it.
        _mesh.VertexCount = corners;
        _mesh.TriangleCount = corners / 3;
        _mesh.Vertices = Raylib.New<float>((uint)corners * 3);
        _mesh.Colors = Raylib.New<byte>((uint)corners * 4);
        MeshMerger.Fill(items, shapes, new Span<Vector3>(_mesh.Vertices, corners), new Span<byte>(_mesh.Colors, corners * 4));
        Raylib.UploadMesh(ref _mesh, false);
    }

    public int CornerCount => _mesh.VertexCount;

    public void Draw(Material material)
    {
        if (_mesh.VertexCount > 0)
        {
            Raylib.DrawMesh(_mesh, material, Matrix4x4.Identity);
        }
    }

    public void Dispose()
    {
        if (_mesh.VertexCount > 0)
        {
            Raylib.UnloadMesh(_mesh);
            _mesh = default;
        }
    }
}
