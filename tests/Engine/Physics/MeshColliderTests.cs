/*
 * Shows that a MeshCollider takes part in contacts as the bounding box of its mesh, not as its
 * triangles, and that Mesh checks and copies the geometry it is given. AddMesh puts mesh volumes
 * into the shared ContactScene with a recorder on each, so their touches land in the same log as
 * those of AddBox.
 */
using System.Numerics;
using CorridorClash.Engine.Physics;

namespace CorridorClash.Tests.Engine.Physics;

public sealed class MeshColliderTests : IDisposable
{
    /// <summary>
    /// Flat in z, with a bounding box from (0, 0, 0) to (2, 2, 0), of which the triangle fills only
    /// the half where x + y is at most 2.
    /// </summary>
    private static readonly Mesh Triangle = new(
        [new(0f, 0f, 0f), new(2f, 0f, 0f), new(0f, 2f, 0f)],
        [new(0f, 0f), new(1f, 0f), new(0f, 1f)],
        [0, 1, 2]);

    private readonly ContactScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_mesh_volume_is_its_meshs_bounding_box_placed_in_the_world()
    {
        var collider = AddMesh("wall", new Vector3(10f, 0f, 0f), Triangle);

        Assert.Equal(new Vector3(10f, 0f, 0f), collider.Bounds.Min);
        Assert.Equal(new Vector3(12f, 2f, 0f), collider.Bounds.Max);
    }

    [Fact]
    public void A_point_inside_the_bounding_box_but_outside_the_triangle_still_touches()
    {
        AddMesh("wall", Vector3.Zero, Triangle);
        // At (1.8, 1.8) x + y is 3.6, well past the slanted edge, yet the small box lies within
        // the 0 to 2 range on both axes.
        _scene.AddBox("player", new Vector3(1.8f, 1.8f, 0f), size: 0.1f);

        _scene.RunSteps(1);

        Assert.Equal(["player enter wall@0"], _scene.LogOf("player"));
    }

    [Fact]
    public void A_mesh_volume_is_solid_by_default_so_two_of_them_do_not_touch()
    {
        // Both volumes cover the same place, so only the lack of a trigger can keep the log empty.
        var first = AddMesh("a", Vector3.Zero, Triangle);
        AddMesh("b", Vector3.Zero, Triangle);

        _scene.RunSteps(1);
        Assert.False(first.IsTrigger);
        Assert.Empty(_scene.Log);
    }

    [Fact]
    public void A_mesh_volume_without_a_mesh_touches_nothing()
    {
        AddMesh("empty", Vector3.Zero, null);
        // AddBox makes a trigger by default, so a volume at the origin would have been reported.
        _scene.AddBox("player", Vector3.Zero);

        _scene.RunSteps(1);

        Assert.Empty(_scene.Log);
    }

    [Fact]
    public void Mesh_keeps_its_own_copy_of_the_geometry()
    {
        Vector3[] vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        var mesh = new Mesh(vertices, [], [0, 1, 2]);

        // Changes the caller's array after construction; a mesh that shared it would now hold x =
        // 50.
        vertices[1] = new Vector3(50f, 0f, 0f);

        Assert.Equal(Vector3.UnitX, mesh.Vertices[1]);
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.LocalBounds.Max);
    }

    /// <summary>
    /// In turn: fewer texture coordinates than vertices, an index count that is not a multiple of
    /// three, an index just past the last vertex, and a negative index. An empty coordinate array
    /// is accepted, as the copy test relies on.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { 0, 1, 2 })]
    [InlineData(3, 3, new[] { 0, 1 })]
    [InlineData(3, 3, new[] { 0, 1, 3 })]
    [InlineData(3, 3, new[] { 0, -1, 2 })]
    public void Inconsistent_geometry_is_refused(int vertexCount, int uvCount, int[] triangles)
    {
        var vertices = Enumerable.Range(0, vertexCount).Select(i => new Vector3(i, 0f, 0f)).ToArray();
        var uv = Enumerable.Range(0, uvCount).Select(i => new Vector2(i, 0f)).ToArray();

        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException, so the cases may
        // fail with different argument errors.
        Assert.ThrowsAny<ArgumentException>(() => new Mesh(vertices, uv, triangles));
    }

    /// <summary>
    /// IsTrigger is left untouched so that the tests see its default; a null mesh is passed on as
    /// it is.
    /// </summary>
    private MeshCollider AddMesh(string name, Vector3 position, Mesh? mesh)
    {
        var obj = _scene.World.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.AddComponent<ContactRecorder>().Log = _scene.Log;
        var collider = obj.AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        collider.Convex = true;
        return collider;
    }
}
