using System.Numerics;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Tests.Desktop.Rendering;

public class MeshMergerTests
{
    // A single triangle for the box, two for the plane: enough to see order and counts apart.
    private static readonly ShapeGeometry[] Shapes = ShapesWith(
        (MeshShape.Box, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)]),
        (MeshShape.Plane, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f), new(1f, 0f, 1f), new(0f, 0f, 1f)]));

    private static ShapeGeometry[] ShapesWith(params (MeshShape Shape, Vector3[] Corners)[] given)
    {
        var shapes = Enum.GetValues<MeshShape>().Select(_ => new ShapeGeometry([])).ToArray();
        foreach (var (shape, corners) in given)
        {
            shapes[(int)shape] = new ShapeGeometry(corners);
        }

        return shapes;
    }

    [Fact]
    public void Corners_land_in_world_space_in_the_given_order_with_their_primitive_colour()
    {
        var moved = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        DrawItem[] items =
        [
            new(MeshShape.Plane, new Color(1, 2, 3, 255), Matrix4x4.Identity),
            new(MeshShape.Box, new Color(200, 100, 50, 255), moved),
        ];
        var count = MeshMerger.CornerCount(items, Shapes);
        var positions = new Vector3[count];
        var colours = new byte[count * 4];

        MeshMerger.Fill(items, Shapes, positions, colours);

        Assert.Equal(9, count);
        Assert.Equal(Shapes[(int)MeshShape.Plane].Corners.ToArray(), positions[..6]);
        Assert.Equal([new Vector3(10f, 0f, 0f), new Vector3(12f, 0f, 0f), new Vector3(10f, 2f, 0f)], positions[6..]);
        Assert.Equal([1, 2, 3, 255], colours[20..24]);
        Assert.Equal([200, 100, 50, 255], colours[24..28]);
        Assert.Equal([200, 100, 50, 255], colours[32..36]);
    }

    [Fact]
    public void Too_small_buffers_are_refused_before_anything_is_written()
    {
        DrawItem[] items = [new(MeshShape.Plane, Color.White, Matrix4x4.Identity)];
        var positions = new Vector3[5];

        var error = Assert.Throws<ArgumentException>(() => MeshMerger.Fill(items, Shapes, positions, new byte[24]));

        Assert.Contains("6 corners", error.Message);
        Assert.All(positions, p => Assert.Equal(Vector3.Zero, p));
    }
}
