using System.Numerics;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Copies primitives into one triangle list in world space, each corner carrying its primitive's colour, in the
/// order given: drawn as one mesh they cover the screen exactly as the primitives drawn one by one in that order.
/// </summary>
public static class MeshMerger
{
    /// <summary>Corners the merged list of <paramref name="items"/> needs.</summary>
    public static int CornerCount(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes)
    {
        var count = 0;
        foreach (ref readonly var item in items)
        {
            count += shapes[(int)item.Shape].Corners.Length;
        }

        return count;
    }

    /// <summary>
    /// Writes the corners of <paramref name="items"/> into <paramref name="positions"/> and their colours as
    /// RGBA bytes into <paramref name="colours"/> (four per corner); both must hold <see cref="CornerCount"/>.
    /// </summary>
    public static void Fill(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes, Span<Vector3> positions, Span<byte> colours)
    {
        var needed = CornerCount(items, shapes);
        if (positions.Length < needed || colours.Length < needed * 4)
        {
            throw new ArgumentException($"the merged mesh needs room for {needed} corners");
        }

        var at = 0;
        foreach (ref readonly var item in items)
        {
            var corners = shapes[(int)item.Shape].Corners;
            for (var i = 0; i < corners.Length; i++, at++)
            {
                positions[at] = Vector3.Transform(corners[i], item.Model);
                colours[at * 4] = item.Color.R;
                colours[at * 4 + 1] = item.Color.G;
                colours[at * 4 + 2] = item.Color.B;
                colours[at * 4 + 3] = item.Color.A;
            }
        }
    }
}
