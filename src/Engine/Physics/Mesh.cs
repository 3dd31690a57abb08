using System.Numerics;

namespace CorridorClash.Engine.Physics;

/// <summary>
/// Triangle geometry built in code: vertex positions, one texture coordinate per vertex (or none) and
/// triangles as triples of vertex indices. Immutable, so its bounding box is computed once.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] _vertices;
    private readonly Vector2[] _uv;
    private readonly int[] _triangles;

    /// <summary>Copies the geometry; throws when a texture coordinate count or a triangle index does not fit.</summary>
    public Mesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<Vector2> uv, IReadOnlyList<int> triangles)
    {
        if (uv.Count != 0 && uv.Count != vertices.Count)
        {
            throw new ArgumentException($"A mesh needs one texture coordinate per vertex ({vertices.Count}), not {uv.Count}.", nameof(uv));
        }

        if (triangles.Count % 3 != 0)
        {
            throw new ArgumentException($"Triangle indices come in threes; {triangles.Count} were given.", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if (index < 0 || index >= vertices.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(triangles), index, $"A triangle names a vertex outside 0..{vertices.Count - 1}.");
            }
        }

        _vertices = [.. vertices];
        _uv = [.. uv];
        _triangles = [.. triangles];
        LocalBounds = BoundsOf(_vertices);
    }

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<Vector2> Uv => _uv;

    public IReadOnlyList<int> Triangles => _triangles;

    /// <summary>The smallest axis-aligned box around the vertices, in the mesh's own space.</summary>
    public Aabb LocalBounds { get; }

    private static Aabb BoundsOf(Vector3[] vertices)
    {
        if (vertices.Length == 0)
        {
            return default;
        }

        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return new Aabb(min, max);
    }
}
