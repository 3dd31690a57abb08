/*
 * Checks MeshMerger.Fill, which writes a list of primitives into one set of position, colour and
 * index buffers that the caller supplies. PointCount and IndexCount give the sizes those buffers
 * need, so they are called first. The tests cover the layout of a small merge and the two
 * refusals: buffers that are too small, and more points than a 16-bit index can address.
 */
using System.Numerics;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Tests.Desktop.Rendering;

public class MeshMergerTests
{
    private static readonly ShapeGeometry[] Shapes = SyntheticShapes.TriangleAndQuad;

    [Fact]
    public void Points_land_in_world_space_in_the_given_order_with_their_primitive_colour_and_triangles_point_at_them()
    {
        // Numerics applies the left matrix first, so the box's corner (1, 0, 0) is scaled to (2,
        // 0, 0) and then moved to (12, 0, 0).
        var moved = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        DrawItem[] items =
        [
            new(MeshShape.Plane, new Color(1, 2, 3, 255), Matrix4x4.Identity),
            new(MeshShape.Box, new Color(200, 100, 50, 255), moved),
        ];
        var (points, corners) = (MeshMerger.PointCount(items, Shapes), MeshMerger.IndexCount(items, Shapes));
        var positions = new Vector3[points];
        var colours = new byte[points * 4];
        var indices = new ushort[corners];

        MeshMerger.Fill(items, Shapes, positions, colours, indices);

        Assert.Equal((7, 9), (points, corners));
        Assert.Equal(Shapes[(int)MeshShape.Plane].Points.ToArray(), positions[..4]);
        Assert.Equal([new Vector3(10f, 0f, 0f), new Vector3(12f, 0f, 0f), new Vector3(10f, 2f, 0f)], positions[4..]);
        // Colours take four bytes per point: bytes 12 to 15 belong to point 3, the plane's last,
        // bytes 16 to 19 to point 4, the box's first, and bytes 24 to 27 to point 6, its last.
        Assert.Equal([1, 2, 3, 255], colours[12..16]);
        Assert.Equal([200, 100, 50, 255], colours[16..20]);
        Assert.Equal([200, 100, 50, 255], colours[24..28]);
        // The corners, read through the indices, are each primitive's triangles in order.
        Assert.Equal(
            Shapes[(int)MeshShape.Plane].Corners.ToArray().Concat([new(10f, 0f, 0f), new(12f, 0f, 0f), new(10f, 2f, 0f)]),
            indices.Select(i => positions[i]));
    }

    /// <summary>
    /// Each case is short in one buffer only, by one point, one colour byte or one index.
    /// </summary>
    [Theory]
    [InlineData(6, 24, 9, "7 points and 9 indices")]
    [InlineData(7, 27, 9, "7 points and 9 indices")]
    [InlineData(7, 28, 8, "7 points and 9 indices")]
    public void Too_small_buffers_are_refused_before_anything_is_written(int points, int colourBytes, int corners, string expected)
    {
        DrawItem[] items = [new(MeshShape.Plane, Color.White, Matrix4x4.Identity), new(MeshShape.Box, Color.White, Matrix4x4.Identity)];
        var positions = new Vector3[points];
        var indices = new ushort[corners];

        var error = Assert.Throws<ArgumentException>(() => MeshMerger.Fill(items, Shapes, positions, new byte[colourBytes], indices));

        Assert.Contains(expected, error.Message);
        Assert.All(positions, p => Assert.Equal(Vector3.Zero, p));
        Assert.All(indices, i => Assert.Equal(0, i));
    }

    [Fact]
    public void More_points_than_16_bit_indices_reach_are_refused()
    {
        // Two spheres make 60,000 points and would still fit; the third brings 90,000, past the
        // 65,536 that a ushort can tell apart. The buffers are large enough, so their size is not
        // the cause of the refusal.
        var shapes = SyntheticShapes.With((MeshShape.Sphere, SyntheticShapes.Scattered(30_000)));
        var items = Enumerable.Repeat(new DrawItem(MeshShape.Sphere, Color.White, Matrix4x4.Identity), 3).ToArray();

        var error = Assert.Throws<ArgumentException>(() =>
            MeshMerger.Fill(items, shapes, new Vector3[90_000], new byte[360_000], new ushort[90_000]));

        Assert.Contains("90000 points do not fit", error.Message);
    }
}
