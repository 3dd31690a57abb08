using System.Numerics;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.RaylibBaseline;

/// <summary>
/// The primitives of a plain scene laid out like a level's: boxes as floor tiles (a dark slab under a light one)
/// on a square board of half-unit cells, the round shapes as small figure parts standing on the cells, the first
/// plane as a wide ground and any further ones as the board's own, the translucent shapes as glows over cells.
/// </summary>
internal sealed class BaselineScene
{
    public const float Cell = 0.5f;

    private static readonly Color TileRim = new(168, 145, 106);
    private static readonly Color TileTop = new(235, 221, 186);
    private static readonly Color Part = new(110, 70, 140);
    private static readonly Color Ground = new(58, 63, 75);
    private static readonly Color Board = new(46, 58, 64);
    private static readonly Color Glow = new(80, 220, 150, 77);

    public BaselineScene(PassCounts counts)
    {
        var cellsPerTile = 2;
        Side = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(counts.Opaque(MeshShape.Box) / (float)cellsPerTile)));
        for (var i = 0; i < counts.Opaque(MeshShape.Box); i++)
        {
            var at = CellCentre(i / cellsPerTile);
            Opaque.Add(i % cellsPerTile == 0
                ? Item(MeshShape.Box, TileRim, new Vector3(Cell, 0.04f, Cell), at + new Vector3(0f, -0.04f, 0f))
                : Item(MeshShape.Box, TileTop, new Vector3(0.44f, 0.04f, 0.44f), at + new Vector3(0f, -0.02f, 0f)));
        }

        var part = 0;
        foreach (var shape in new[] { MeshShape.Sphere, MeshShape.Cylinder, MeshShape.Cone })
        {
            for (var i = 0; i < counts.Opaque(shape); i++, part++)
            {
                Opaque.Add(Item(shape, Part, new Vector3(0.1f), CellCentre(part * 7) + new Vector3(0f, 0.05f + part % 4 * 0.06f, 0f)));
            }
        }

        for (var i = 0; i < counts.Opaque(MeshShape.Plane); i++)
        {
            Opaque.Add(i == 0
                ? Item(MeshShape.Plane, Ground, new Vector3(90f, 1f, 90f), new Vector3(0f, -0.12f, 2f))
                : Item(MeshShape.Plane, Board, new Vector3(Width + Cell, 1f, Width + Cell), new Vector3(0f, -0.07f, 0f)));
        }

        var glow = 0;
        foreach (var shape in Enum.GetValues<MeshShape>())
        {
            for (var i = 0; i < counts.Translucent(shape); i++, glow++)
            {
                Translucent.Add(Item(shape, Glow, new Vector3(0.24f), CellCentre(glow * 3) + new Vector3(0f, 0.12f, 0f)));
            }
        }
    }

    /// <summary>Cells along each side of the board.</summary>
    public int Side { get; }

    /// <summary>Width of the board in world units.</summary>
    public float Width => Side * Cell;

    public List<(MeshShape Shape, Color Color, Matrix4x4 Model)> Opaque { get; } = new();

    public List<(MeshShape Shape, Color Color, Matrix4x4 Model)> Translucent { get; } = new();

    /// <summary>Centre of the <paramref name="index"/>-th cell, row by row, wrapping past the last; the board is centred on the origin.</summary>
    public Vector3 CellCentre(int index)
    {
        var cell = index % (Side * Side);
        var offset = (Side - 1) * Cell / 2f;
        return new Vector3(cell % Side * Cell - offset, 0f, cell / Side * Cell - offset);
    }

    private static (MeshShape, Color, Matrix4x4) Item(MeshShape shape, Color color, Vector3 size, Vector3 at) =>
        (shape, color, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at));
}
