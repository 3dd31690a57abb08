using System.Numerics;
using Raylib_cs;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// One unit shape as a plain list of triangle corners, three per triangle, already moved onto the engine's
/// unit shape: what merging needs to copy a primitive into a larger mesh. The same triangles are also kept as
/// the shape's distinct points and the corners' indices into them, since a software renderer shades a point
/// shared by several triangles once.
/// </summary>
public sealed class ShapeGeometry
{
    private readonly Vector3[] _corners;
    private readonly Vector3[] _points;
    private readonly ushort[] _indices;

    public ShapeGeometry(Vector3[] corners)
    {
        if (corners.Length % 3 != 0)
        {
            throw new ArgumentException($"a triangle list needs a multiple of three corners, not {corners.Length}", nameof(corners));
        }

        _corners = corners;
        var points = new List<Vector3>();
        var seen = new Dictionary<Vector3, int>();
        var indices = new List<ushort>(corners.Length);
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (PointOf(corners[i], points, seen), PointOf(corners[i + 1], points, seen), PointOf(corners[i + 2], points, seen));
            // A triangle with two corners on one point covers no pixel (a sphere's poles are full of them).
            if (a != b && b != c && a != c)
            {
                indices.AddRange([a, b, c]);
            }
        }

        if (points.Count > MostPoints)
        {
            throw new ArgumentException($"a shape of {points.Count} points does not fit 16-bit indices", nameof(corners));
        }

        _points = points.ToArray();
        _indices = indices.ToArray();
    }

    /// <summary>Points one shape may have, so that one shape always fits a mesh with 16-bit indices.</summary>
    public const int MostPoints = ushort.MaxValue + 1;

    public ReadOnlySpan<Vector3> Corners => _corners;

    /// <summary>The distinct points the corners stand on.</summary>
    public ReadOnlySpan<Vector3> Points => _points;

    /// <summary>The triangles as three indices into <see cref="Points"/> each, without those that cover no area.</summary>
    public ReadOnlySpan<ushort> Indices => _indices;

    /// <summary>
    /// The triangles of a raylib mesh that still holds its vertex data, indexed or not, moved by
    /// <paramref name="toUnit"/> (row-vector convention).
    /// </summary>
    public static unsafe ShapeGeometry FromMesh(in Mesh mesh, in Matrix4x4 toUnit)
    {
        var count = mesh.TriangleCount * 3;
        var corners = new Vector3[count];
        var positions = (Vector3*)mesh.Vertices;
        for (var i = 0; i < count; i++)
        {
            var vertex = mesh.Indices is null ? i : mesh.Indices[i];
            corners[i] = Vector3.Transform(positions[vertex], toUnit);
        }

        return new ShapeGeometry(corners);
    }

    private static ushort PointOf(Vector3 corner, List<Vector3> points, Dictionary<Vector3, int> seen)
    {
        if (!seen.TryGetValue(corner, out var index))
        {
            index = points.Count;
            seen.Add(corner, index);
            points.Add(corner);
        }

        return (ushort)index;
    }
}
