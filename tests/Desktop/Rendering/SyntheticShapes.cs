using System.Numerics;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Tests.Desktop.Rendering;

/// <summary>Hand-made shape tables, small enough to see order and counts apart; shapes not given have no triangles.</summary>
internal static class SyntheticShapes
{
    /// <summary>A box of one triangle and a plane of two (four points): what most merging tests need.</summary>
    public static readonly ShapeGeometry[] TriangleAndQuad = With(
        (MeshShape.Box, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)]),
        (MeshShape.Plane, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f), new(1f, 0f, 1f), new(0f, 0f, 1f)]));

    public static ShapeGeometry[] With(params (MeshShape Shape, Vector3[] Corners)[] given)
    {
        var shapes = Enum.GetValues<MeshShape>().Select(_ => new ShapeGeometry([])).ToArray();
        foreach (var (shape, corners) in given)
        {
            shapes[(int)shape] = new ShapeGeometry(corners);
        }

        return shapes;
    }

    /// <summary>Separate triangles standing on <paramref name="points"/> distinct points (a multiple of three).</summary>
    public static Vector3[] Scattered(int points) =>
        Enumerable.Range(0, points).Select(i => new Vector3(i, i % 3 == 1 ? 1f : 0f, i % 3 == 2 ? 1f : 0f)).ToArray();
}
