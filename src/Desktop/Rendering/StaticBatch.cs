using CorridorClash.Engine.Rendering;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// The merged mesh of one <see cref="StaticMeshGroup"/>; merged again, primitive by primitive, only where the
/// group changed (a new level laid on the same pooled pieces, a board moved).
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    private readonly FrameMergedMesh _mesh = new();

    public StaticBatch(StaticMeshGroup group)
    {
        Group = group;
    }

    public StaticMeshGroup Group { get; }

    /// <summary>Frame number at which the group was last drawn.</summary>
    public long LastDrawn { get; set; }

    public void Draw(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes, Raylib_cs.Material material) =>
        _mesh.Draw(items, shapes, material);

    public void Dispose() => _mesh.Dispose();
}
