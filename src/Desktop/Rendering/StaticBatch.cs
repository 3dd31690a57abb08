using CorridorClash.Engine.Rendering;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// The merged mesh of one <see cref="StaticMeshGroup"/> and the primitives it was merged from, to tell when
/// the group changed and has to be merged anew.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    private DrawItem[] _mergedFrom = [];
    private MergedMesh? _mesh;

    public StaticBatch(StaticMeshGroup group)
    {
        Group = group;
    }

    public StaticMeshGroup Group { get; }

    /// <summary>Frame number at which the group was last drawn.</summary>
    public long LastDrawn { get; set; }

    /// <summary>Merges anew unless <paramref name="items"/> are exactly the primitives merged last time.</summary>
    public void Refresh(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes)
    {
        if (_mesh is not null && items.SequenceEqual(_mergedFrom))
        {
            return;
        }

        _mesh?.Dispose();
        _mesh = new MergedMesh(items, shapes);
        _mergedFrom = items.ToArray();
    }

    public void Draw(Raylib_cs.Material material) => _mesh?.Draw(material);

    public void Dispose()
    {
        _mesh?.Dispose();
        _mesh = null;
    }
}
