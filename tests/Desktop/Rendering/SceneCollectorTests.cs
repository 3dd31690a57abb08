/*
 * Builds small worlds, runs SceneCollector.Collect on them and checks what it gathered: loose
 * primitives by index, static groups through GroupAt, and the camera with its world matrix.
 * Collect has to run after the scene is built and before anything is read. Distinct colours serve
 * as name tags, as a collected item carries no object name. Two tests also require that collecting
 * an unchanged scene again allocates nothing.
 */
using System.Numerics;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using EngineCamera = CorridorClash.Engine.Rendering.Camera;

namespace CorridorClash.Tests.Desktop.Rendering;

public sealed class SceneCollectorTests : IDisposable
{
    private readonly World _world = new();
    private readonly SceneCollector _collector = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Without a parent the object is created with a null one; without a colour it is opaque white,
    /// so it is collected as an opaque primitive.
    /// </summary>
    private MeshRenderer Mesh(string name, Transform? parent = null, Color? color = null)
    {
        var obj = _world.CreateObject(name, parent);
        var mesh = obj.AddComponent<MeshRenderer>();
        mesh.Color = color ?? Color.White;
        return mesh;
    }

    /// <summary>
    /// Copies the loose primitives only; what a static group gathered is not among them and is read
    /// through GroupAt.
    /// </summary>
    private List<DrawItem> Items()
    {
        var items = new List<DrawItem>();
        for (var i = 0; i < _collector.Count; i++)
        {
            items.Add(_collector[i]);
        }

        return items;
    }

    [Fact]
    public void The_unit_shape_is_sized_then_offset_then_placed_by_the_object()
    {
        var parent = _world.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var mesh = Mesh("Box", parent.Transform);
        mesh.Size = new Vector3(2f, 1f, 1f);
        mesh.Offset = new Vector3(0f, 0.5f, 0f);

        _collector.Collect(_world);

        // Single holds because the parent carries no renderer, so the box is the one primitive in
        // the world.
        var model = Assert.Single(Items()).Model;
        // The unit box's +x face centre: stretched to x = 1, lifted 0.5, turned to -z, moved to x = 10.
        var corner = Vector3.Transform(new Vector3(0.5f, 0f, 0f), model);
        Assert.True(Vector3.Distance(new Vector3(10f, 0.5f, -1f), corner) < 1e-4f, corner.ToString());
    }

    [Fact]
    public void Inactive_objects_and_disabled_renderers_are_skipped_with_their_children()
    {
        var hidden = Mesh("Hidden");
        Mesh("ChildOfHidden", hidden.Transform);
        // Only the parent is switched off, so the child can drop out only because of the object
        // above it.
        hidden.Owner.SetActive(false);
        Mesh("Disabled").Enabled = false;
        Mesh("Shown", color: new Color(1, 2, 3));

        _collector.Collect(_world);

        // The other three meshes are white, so this colour proves that the survivor is the right
        // one.
        Assert.Equal(new Color(1, 2, 3), Assert.Single(Items()).Color);
    }

    [Fact]
    public void Translucent_primitives_come_after_opaque_ones_and_invisible_ones_not_at_all()
    {
        // The translucent mesh is created before the opaque one, so creation order alone would
        // give 100 before 255.
        Mesh("Glass", color: new Color(255, 255, 255, 100));
        Mesh("Ghost", color: new Color(255, 255, 255, 0));
        Mesh("Stone", color: new Color(9, 9, 9));

        _collector.Collect(_world);

        Assert.Equal([(byte)255, (byte)100], Items().Select(i => i.Color.A));
    }

    [Fact]
    public void The_first_active_camera_is_found_with_its_world_matrix()
    {
        var off = _world.CreateObject("OffCamera");
        // The switched-off camera is created first and the other working one last, so neither the
        // first nor the last camera created is the right answer.
        off.AddComponent<EngineCamera>().Enabled = false;
        var rig = _world.CreateObject("Rig");
        rig.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        var camera = _world.CreateObject("Camera", rig.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        var lens = camera.AddComponent<EngineCamera>();
        _world.CreateObject("Second").AddComponent<EngineCamera>();

        _collector.Collect(_world);

        Assert.Same(lens, _collector.Camera);
        // The rig's (0, 5, 0) and the camera's own (0, 0, 3) add up; the local position alone
        // would lack the 5.
        Assert.Equal(new Vector3(0f, 5f, 3f), _collector.CameraMatrix.Translation);
    }

    [Fact]
    public void Collecting_a_settled_scene_allocates_nothing()
    {
        // Every third tile is translucent, 200 of the 600, so the lists of both kinds are filled.
        for (var i = 0; i < 600; i++)
        {
            Mesh("Tile" + i, color: new Color(10, 10, 10, (byte)(i % 3 == 0 ? 128 : 255)));
        }

        _world.CreateObject("Camera").AddComponent<EngineCamera>();
        // The first collection may allocate while its storage grows, so it stays outside the
        // measurement. The counter covers this thread only, which keeps tests on other threads out
        // of it.
        _collector.Collect(_world);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            _collector.Collect(_world);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(600, _collector.Count);
    }

    [Fact]
    public void Opaque_primitives_below_a_group_are_gathered_apart_and_translucent_ones_stay_loose()
    {
        var board = _world.CreateObject("Board");
        var group = board.AddComponent<StaticMeshGroup>();
        var tile = Mesh("Tile", board.Transform, new Color(1, 1, 1));
        // Hangs below the tile rather than directly below the board, so the group has to reach
        // deeper than its own children.
        Mesh("Inner", tile.Transform, new Color(2, 2, 2));
        Mesh("Glow", board.Transform, new Color(3, 3, 3, 90));
        Mesh("Hero", color: new Color(4, 4, 4));

        _collector.Collect(_world);

        Assert.Equal(1, _collector.GroupCount);
        var collected = _collector.GroupAt(0);
        Assert.Same(group, collected.Group);
        Assert.Equal([new Color(1, 1, 1), new Color(2, 2, 2)], collected.Items.ToArray().Select(i => i.Color));
        // Hero is created after Glow but comes first, because opaque primitives go before
        // translucent ones. Glow is here although it hangs below the group.
        Assert.Equal([new Color(4, 4, 4), new Color(3, 3, 3, 90)], Items().Select(i => i.Color));
    }

    [Fact]
    public void A_group_inside_a_group_is_part_of_the_outer_one_and_a_switched_off_group_draws_loose()
    {
        var outer = _world.CreateObject("Outer");
        outer.AddComponent<StaticMeshGroup>();
        var inner = Mesh("Inner", outer.Transform);
        // This object has both a mesh and a group of its own. The outer group takes its mesh and
        // its child's, which gives the count of 2, and no second group appears.
        inner.Owner.AddComponent<StaticMeshGroup>();
        Mesh("InnerChild", inner.Transform);
        var off = Mesh("Off", color: new Color(5, 5, 5));
        // Only the group component is disabled; the object and its renderer stay on, so its mesh
        // is still collected, as a loose one.
        off.Owner.AddComponent<StaticMeshGroup>().Enabled = false;

        _collector.Collect(_world);

        Assert.Equal(1, _collector.GroupCount);
        Assert.Equal(2, _collector.GroupAt(0).Count);
        Assert.Equal(new Color(5, 5, 5), Assert.Single(Items()).Color);
    }

    [Fact]
    public void Collecting_settled_groups_allocates_nothing()
    {
        for (var g = 0; g < 4; g++)
        {
            var set = _world.CreateObject("Set" + g);
            set.AddComponent<StaticMeshGroup>();
            for (var i = 0; i < 300; i++)
            {
                Mesh("Block" + i, set.Transform);
            }
        }

        _collector.Collect(_world);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            _collector.Collect(_world);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, _collector.GroupCount);
        // Each group must hold its own 300 blocks, so neither a mix-up between groups nor blocks
        // piling up over the eleven collections would pass.
        Assert.All(Enumerable.Range(0, 4), g => Assert.Equal(300, _collector.GroupAt(g).Count));
    }
}
