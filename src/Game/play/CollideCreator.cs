using System.Numerics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// Gives its own object a collision volume built in code: a unit square in the local x–y plane, as a convex
/// mesh volume. It adds one square before its first frame; each further <see cref="AddMeshCollide"/> adds
/// another.
/// </summary>
public sealed class CollideCreator : Component
{
    private static readonly Vector3[] SquareVertices =
    [
        new(0f, 0f, 0f),
        new(0f, 1f, 0f),
        new(1f, 1f, 0f),
        new(1f, 0f, 0f),
    ];

    private static readonly Vector2[] SquareUv =
    [
        new(0f, 0f),
        new(0f, 1f),
        new(1f, 1f),
        new(1f, 0f),
    ];

    private static readonly int[] SquareTriangles = [0, 1, 2, 0, 2, 3];

    /// <summary>Builds a fresh unit-square mesh and adds a convex mesh volume with it to this object.</summary>
    public void AddMeshCollide()
    {
        var mesh = new Mesh(SquareVertices, SquareUv, SquareTriangles);
        var collider = Owner.AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        collider.Convex = true;
    }

    protected override void Start() => AddMeshCollide();
}
