/*
 * Checks how ShapeGeometry turns triangle corners into a corner list, distinct points and indices
 * into them. The mesh test puts its vertex and index arrays into native memory through Block,
 * because a raylib Mesh holds raw pointers, and Dispose frees those blocks after each case. The
 * other tests pass managed corner arrays straight to the constructor and look at the points, the
 * indices or the refusal.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using CorridorClash.Desktop.Rendering;
using Raylib_cs;

namespace CorridorClash.Tests.Desktop.Rendering;

/// <summary>Reads hand-made raylib meshes (CPU arrays only, no window).</summary>
public sealed unsafe class ShapeGeometryTests : IDisposable
{
    /// <summary>
    /// Addresses are kept as nint because C# does not allow a pointer type as a generic type
    /// argument.
    /// </summary>
    private readonly List<nint> _blocks = new();

    public void Dispose()
    {
        foreach (var block in _blocks)
        {
            NativeMemory.Free((void*)block);
        }
    }

    /// <summary>
    /// Copies the values into memory the garbage collector does not move, so the pointer stays
    /// valid until Dispose. The block belongs to this class: a caller must not free it.
    /// </summary>
    private T* Block<T>(params T[] values) where T : unmanaged
    {
        var block = (T*)NativeMemory.Alloc((nuint)(values.Length * sizeof(T)));
        _blocks.Add((nint)block);
        values.CopyTo(new Span<T>(block, values.Length));
        return block;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Triangles_come_out_corner_by_corner_and_moved_onto_the_unit_shape(bool indexed)
    {
        // A quad of four vertices: indexed as two triangles, or the same six corners written out.
        Vector3[] quad = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)];
        ushort[] order = [0, 1, 2, 0, 2, 3];
        var mesh = new Mesh { TriangleCount = 2 };
        if (indexed)
        {
            mesh.VertexCount = 4;
            mesh.Vertices = (float*)Block(quad);
            mesh.Indices = Block(order);
        }
        else
        {
            // Without indices every three vertices in a row form a triangle, so corners 0 and 2,
            // the ends of the diagonal, are written out twice and four vertices become six.
            mesh.VertexCount = 6;
            mesh.Vertices = (float*)Block(order.Select(i => quad[i]).ToArray());
        }

        // The translation takes the quad's y range from 0..1 to -0.5..0.5; the expected corners
        // below subtract the same half.
        var geometry = ShapeGeometry.FromMesh(mesh, Matrix4x4.CreateTranslation(0f, -0.5f, 0f));

        Assert.Equal(order.Select(i => quad[i] - new Vector3(0f, 0.5f, 0f)).ToArray(), geometry.Corners.ToArray());
    }

    [Fact]
    public void A_corner_list_that_is_not_whole_triangles_is_refused()
    {
        // Four corners make one triangle and leave one corner over.
        var error = Assert.Throws<ArgumentException>(() => new ShapeGeometry(new Vector3[4]));

        Assert.Contains("multiple of three", error.Message);
    }

    /// <summary>
    /// Each case gives its reason, the corners put in, the number of distinct points expected, and
    /// the corners expected back when the indices are followed.
    /// </summary>
    public static TheoryData<string, Vector3[], int, Vector3[]> PointCases => new()
    {
        {
            "a quad shares its diagonal", [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)],
            4, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)]
        },
        {
            // As at a sphere's pole: the second triangle has two corners on one point.
            "a triangle without area is left out", [new(0f, 1f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 1f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f)],
            3, [new(0f, 1f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f)]
        },
        { "minus zero is zero", [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(-0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)], 4,
            [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)] },
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void Each_point_is_kept_once_and_the_indices_give_back_the_triangles_that_cover_area(string why, Vector3[] corners, int points,
        Vector3[] triangles)
    {
        var geometry = new ShapeGeometry(corners);

        Assert.True(points == geometry.Points.Length, why);
        // A right count could still hide one point stored twice and another one missing, so the
        // points are also checked for repeats.
        Assert.Equal(geometry.Points.Length, geometry.Points.ToArray().Distinct().Count());
        // Following each index to its point rebuilds the triangles. The points may therefore be
        // stored in any order, but the triangles and their corners must keep theirs.
        Assert.Equal(triangles, geometry.Indices.ToArray().Select(i => geometry.Points[i]));
    }

    [Fact]
    public void A_shape_of_more_points_than_16_bit_indices_reach_is_refused()
    {
        // Two over the limit rather than one, because 65538 is a multiple of three (21846
        // triangles). With one over, the corner list would not be whole triangles and could be
        // refused for that instead.
        var error = Assert.Throws<ArgumentException>(() => new ShapeGeometry(SyntheticShapes.Scattered(ShapeGeometry.MostPoints + 2)));

        Assert.Contains("65538 points", error.Message);
    }
}
