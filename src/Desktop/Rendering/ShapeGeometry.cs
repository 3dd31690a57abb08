using System.Numerics;
using Raylib_cs;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// One unit shape as a plain list of triangle corners, three per triangle, already moved onto the engine's
/// unit shape: what merging needs to copy a primitive into a larger mesh.
/// </summary>
public sealed class ShapeGeometry
{
    private readonly Vector3[] _corners;

    public ShapeGeometry(Vector3[] corners)
    {
        if (corners.Length % 3 != 0)
        {
            throw new ArgumentException($"a triangle list needs a multiple of three corners, not {corners.Length}", nameof(corners));
        }

        _corners = corners;
    }

    public ReadOnlySpan<Vector3> Corners => _corners;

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
}
