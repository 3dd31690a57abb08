using System.Numerics;
using Raylib_cs;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// One GPU mesh holding an indexed merge of up to 65 536 points, brought up to date frame by frame through an
/// <see cref="IncrementalMerge"/>; only what changed is sent again, and the buffers grow when a frame needs more.
/// </summary>
internal sealed unsafe class MergedChunk : IDisposable
{
    // Room for a few spheres, so the first frames of a level do not grow the buffers one primitive at a time.
    private const int SmallestPoints = 2048;

    private readonly IncrementalMerge _merge = new();
    private Mesh _mesh;
    private int _points;
    private int _corners;

    public void Draw(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes, Material material)
    {
        var points = MeshMerger.PointCount(items, shapes);
        var corners = MeshMerger.IndexCount(items, shapes);
        if (corners == 0)
        {
            return;
        }

        if (points > _points || corners > _corners)
        {
            Grow(Math.Min(ushort.MaxValue + 1, Math.Max(points, Math.Max(SmallestPoints, _points * 2))),
                Math.Max(corners, Math.Max(SmallestPoints * 3, _corners * 2)));
        }

        var (pointRange, indexRange) = _merge.Update(items, shapes, new Span<Vector3>(_mesh.Vertices, _points),
            new Span<byte>(_mesh.Colors, _points * 4), new Span<ushort>(_mesh.Indices, _corners));
        var (first, count) = pointRange.GetOffsetAndLength(points);
        if (count > 0)
        {
            Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices + first * 3, count * sizeof(Vector3), first * sizeof(Vector3));
            Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors + first * 4, count * 4, first * 4);
        }

        (first, count) = indexRange.GetOffsetAndLength(corners);
        if (count > 0)
        {
            Raylib.UpdateMeshBuffer(_mesh, 6, _mesh.Indices + first, count * sizeof(ushort), first * sizeof(ushort));
        }

        // The buffers are larger than this frame's merge; draw only its triangles.
        var drawn = _mesh;
        drawn.TriangleCount = corners / 3;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (_points > 0)
        {
            Raylib.UnloadMesh(_mesh);
            _mesh = default;
            _points = 0;
            _corners = 0;
        }
    }

    private void Grow(int points, int corners)
    {
        Dispose();
        corners += (3 - corners % 3) % 3;
        // raylib's allocator, since UnloadMesh frees these arrays with it; they stay as the CPU copy of the buffers.
        _mesh.VertexCount = points;
        _mesh.TriangleCount = corners / 3;
        _mesh.Vertices = Raylib.New<float>((uint)points * 3);
        _mesh.Colors = Raylib.New<byte>((uint)points * 4);
        _mesh.Indices = Raylib.New<ushort>((uint)corners);
        Raylib.UploadMesh(ref _mesh, true);
        _points = points;
        _corners = corners;
        _merge.Forget();
    }
}
