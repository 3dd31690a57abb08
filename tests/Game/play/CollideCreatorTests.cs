/*
 * Checks the flat unit square that CollideCreator adds to its object as a convex mesh collider.
 * The constructor places the component on an object named wall, but the collider appears only once
 * a frame runs, so most tests call RunFrame before they read Volumes. The shape is checked by
 * vertices, texture coordinates and triangles, then in use: under position and scale, and in
 * contact with a moving object's collider.
 */
using System.Numerics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;
using CorridorClash.Tests.Engine.Physics;

namespace CorridorClash.Tests.Game.Play;

public sealed class CollideCreatorTests : IDisposable
{
    private readonly World _world = new();
    private readonly SceneObject _obj;
    private readonly CollideCreator _creator;

    public CollideCreatorTests()
    {
        _obj = _world.CreateObject("wall");
        _creator = _obj.AddComponent<CollideCreator>();
    }

    /// <summary>
    /// The first value is the index into the vertex list. The triangle test relies on this order,
    /// which runs around the square from the origin.
    /// </summary>
    public static TheoryData<int, Vector3, Vector2> Corners => new()
    {
        { 0, new(0f, 0f, 0f), new(0f, 0f) },
        { 1, new(0f, 1f, 0f), new(0f, 1f) },
        { 2, new(1f, 1f, 0f), new(1f, 1f) },
        { 3, new(1f, 0f, 0f), new(1f, 0f) },
    };

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Adds_one_convex_mesh_volume_before_the_first_frame_and_none_after()
    {
        Assert.Empty(Volumes());

        _world.RunFrame(0.02f);
        // The second frame shows that the volume is added once and not again in every frame.
        _world.RunFrame(0.02f);

        var volume = Assert.Single(Volumes());
        Assert.True(volume.Convex);
        Assert.NotNull(volume.Mesh);
    }

    [Theory]
    [MemberData(nameof(Corners))]
    public void The_square_has_its_corner_positions_and_texture_coordinates(int index, Vector3 position, Vector2 uv)
    {
        _world.RunFrame(0.02f);

        var mesh = Assert.Single(Volumes()).Mesh!;
        Assert.Equal(4, mesh.Vertices.Count);
        Assert.Equal(position, mesh.Vertices[index]);
        Assert.Equal(uv, mesh.Uv[index]);
    }

    [Fact]
    public void The_square_is_two_triangles_sharing_the_diagonal_from_corner_0_to_2()
    {
        _world.RunFrame(0.02f);

        // Corners 0 and 2 appear in both triples, so the two triangles together fill the square
        // without overlap.
        Assert.Equal([0, 1, 2, 0, 2, 3], Assert.Single(Volumes()).Mesh!.Triangles);
    }

    [Fact]
    public void Each_call_adds_another_volume_with_a_mesh_of_its_own()
    {
        _world.RunFrame(0.02f);

        _creator.AddMeshCollide();
        _creator.AddMeshCollide();

        var volumes = Volumes();
        // One volume comes from the frame and two from the direct calls; calling again adds to
        // what is there and replaces nothing.
        Assert.Equal(3, volumes.Count);
        Assert.Equal(3, volumes.Select(v => v.Mesh).Distinct().Count());
        Assert.All(volumes, v => Assert.True(v.Convex));
    }

    [Fact]
    public void The_volume_covers_the_unit_square_of_the_placed_object()
    {
        // Scaling comes before moving: x from 0 to 1 becomes 0 to 3 and then 2 to 5, y becomes 0
        // to 3, and z stays flat at 0.
        _obj.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        _obj.Transform.LocalScale = new Vector3(3f);
        _world.RunFrame(0.02f);

        var bounds = Assert.Single(Volumes()).Bounds;
        Assert.Equal(new Vector3(2f, 0f, 0f), bounds.Min);
        Assert.Equal(new Vector3(5f, 3f, 0f), bounds.Max);
    }

    [Fact]
    public void A_trigger_crossing_the_flat_square_touches_it()
    {
        var player = _world.CreateObject("player");
        // The player sits in the middle of the square and in its plane. The square has no
        // thickness, so the contact depends on the depth of the player's own box.
        player.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
        player.AddComponent<Collider>().Size = new Vector3(0.2f);
        var recorder = player.AddComponent<ContactRecorder>();

        _world.RunFrame(0.02f);
        // The first frame reports the enter and the second the stay, so both frames are needed for
        // the expected log.
        _world.RunFrame(0.02f);

        Assert.Equal(["player enter wall@0", "player stay wall@0"], recorder.Log);
    }

    private List<MeshCollider> Volumes()
    {
        var volumes = new List<MeshCollider>();
        // GetComponents fills the list it is handed; a new list per call keeps earlier results
        // unchanged.
        _obj.GetComponents(volumes);
        return volumes;
    }
}
