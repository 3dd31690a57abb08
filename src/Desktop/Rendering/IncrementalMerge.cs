using System.Numerics;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Keeps an indexed merge of primitives (each primitive's distinct points in world space with its colour, and
/// the corner indices into them, in the order given) in step with primitives that change from frame to frame: a
/// primitive equal to the one merged at its place last time keeps its points, so a frame where only the figures
/// moved rewrites only the figures. Once a primitive of another shape takes a place, everything after it has
/// moved and is written anew.
/// </summary>
public sealed class IncrementalMerge
{
    private DrawItem[] _merged = [];
    private int _mergedCount;

    /// <summary>
    /// Brings the buffers to <see cref="MeshMerger.Fill"/> of <paramref name="items"/> (with the same room),
    /// given that they hold the merge of the previous call's items; returns the points and the indices it rewrote.
    /// </summary>
    public (Range Points, Range Indices) Update(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes,
        Span<Vector3> positions, Span<byte> colours, Span<ushort> indices)
    {
        MeshMerger.CheckRoom(items, shapes, positions, colours, indices);
        var corners = MeshMerger.IndexCount(items, shapes);
        if (_merged.Length < items.Length)
        {
            Array.Resize(ref _merged, Math.Max(items.Length, _merged.Length * 2));
        }

        int firstPoint = -1, pointEnd = 0, firstIndex = -1;
        var pointAt = 0;
        var indexAt = 0;
        var shifted = false;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var shape = shapes[(int)item.Shape];
            if (shifted || i >= _mergedCount || !_merged[i].Equals(item))
            {
                if (!shifted && (i >= _mergedCount || _merged[i].Shape != item.Shape))
                {
                    shifted = true;
                    firstIndex = indexAt;
                }

                MeshMerger.FillPoints(item, shapes, positions, colours, pointAt);
                _merged[i] = item;
                firstPoint = firstPoint < 0 ? pointAt : firstPoint;
                pointEnd = pointAt + shape.Points.Length;
            }

            if (shifted)
            {
                MeshMerger.FillIndices(shape, indices, indexAt, pointAt);
            }

            pointAt += shape.Points.Length;
            indexAt += shape.Indices.Length;
        }

        _mergedCount = items.Length;
        return (firstPoint < 0 ? default : firstPoint..pointEnd, firstIndex < 0 ? default : firstIndex..corners);
    }

    /// <summary>Forgets what was merged, so the next update writes everything (after the buffers were replaced).</summary>
    public void Forget() => _mergedCount = 0;
}
