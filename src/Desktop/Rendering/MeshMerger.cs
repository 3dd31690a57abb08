using System.Numerics;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Copies primitives into one indexed triangle list in world space, in the order given: each primitive's points,
/// carrying its colour, and its triangles as indices into them. Drawn as one mesh they cover the screen exactly as
/// the primitives drawn one by one in that order.
/// </summary>
public static class MeshMerger
{
    /// <summary>Points the merge of <paramref name="items"/> needs.</summary>
    public static int PointCount(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes)
    {
        var count = 0;
        foreach (ref readonly var item in items)
        {
            count += shapes[(int)item.Shape].Points.Length;
        }

        return count;
    }

    /// <summary>Indices, three a triangle, the merge of <paramref name="items"/> needs.</summary>
    public static int IndexCount(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes)
    {
        var count = 0;
        foreach (ref readonly var item in items)
        {
            count += shapes[(int)item.Shape].Indices.Length;
        }

        return count;
    }

    /// <summary>
    /// Writes the merge of <paramref name="items"/>: their points into <paramref name="positions"/>, the points'
    /// colours as RGBA bytes into <paramref name="colours"/> (four a point), and the triangles into
    /// <paramref name="indices"/>. The buffers must hold <see cref="PointCount"/> and <see cref="IndexCount"/>,
    /// and the points must fit 16-bit indices.
    /// </summary>
    public static void Fill(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes, Span<Vector3> positions,
        Span<byte> colours, Span<ushort> indices)
    {
        CheckRoom(items, shapes, positions, colours, indices);
        var pointAt = 0;
        var indexAt = 0;
        foreach (ref readonly var item in items)
        {
            indexAt += FillIndices(shapes[(int)item.Shape], indices, indexAt, pointAt);
            pointAt += FillPoints(item, shapes, positions, colours, pointAt);
        }
    }

    /// <summary>Refuses buffers too small for the merge of <paramref name="items"/>, or points past 16-bit indices.</summary>
    internal static void CheckRoom(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes, Span<Vector3> positions,
        Span<byte> colours, Span<ushort> indices)
    {
        var points = PointCount(items, shapes);
        var corners = IndexCount(items, shapes);
        if (points > ShapeGeometry.MostPoints)
        {
            throw new ArgumentException($"{points} points do not fit one mesh of 16-bit indices");
        }

        if (positions.Length < points || colours.Length < points * 4 || indices.Length < corners)
        {
            throw new ArgumentException($"the merged mesh needs room for {points} points and {corners} indices");
        }
    }

    /// <summary>
    /// Writes one primitive's points from point <paramref name="at"/> on, in world space and with the primitive's
    /// colour, and returns how many it wrote.
    /// </summary>
    internal static int FillPoints(in DrawItem item, IReadOnlyList<ShapeGeometry> shapes, Span<Vector3> positions, Span<byte> colours, int at)
    {
        var points = shapes[(int)item.Shape].Points;
        var placed = positions.Slice(at, points.Length);
        var painted = colours.Slice(at * 4, points.Length * 4);
        for (var i = 0; i < points.Length; i++)
        {
            placed[i] = Vector3.Transform(points[i], item.Model);
            painted[i * 4] = item.Color.R;
            painted[i * 4 + 1] = item.Color.G;
            painted[i * 4 + 2] = item.Color.B;
            painted[i * 4 + 3] = item.Color.A;
        }

        return points.Length;
    }

    /// <summary>
    /// Writes the triangles of a <paramref name="shape"/> whose points start at <paramref name="firstPoint"/>, from
    /// index <paramref name="at"/> on, and returns how many indices it wrote.
    /// </summary>
    internal static int FillIndices(ShapeGeometry shape, Span<ushort> indices, int at, int firstPoint)
    {
        var own = shape.Indices;
        var written = indices.Slice(at, own.Length);
        for (var i = 0; i < own.Length; i++)
        {
            written[i] = (ushort)(firstPoint + own[i]);
        }

        return own.Length;
    }
}
