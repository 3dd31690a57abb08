/*
 * Follows the pass line from both ends: ScenePassCounts counts a collected scene and describes it
 * as text, and PassCounts of the baseline parses that text, from which BaselineScene lays out
 * primitives. The tests check the counts, the round trip through the text, the parser's error
 * messages and the layout. The number of draws for merged primitives is checked separately through
 * FrameMergedMesh.DrawCalls.
 */
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.RaylibBaseline;

namespace CorridorClash.Tests.Desktop.Rendering;

public sealed class ScenePassCountsTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An alpha below 255 makes the mesh translucent, which keeps it out of its parent's static
    /// group.
    /// </summary>
    private void Mesh(SceneObject parent, MeshShape shape, byte alpha = 255)
    {
        var obj = _world.CreateObject(shape.ToString(), parent.Transform);
        obj.AddComponent(new MeshRenderer { Shape = shape, Color = new Color(9, 9, 9, alpha) });
    }

    [Fact]
    public void Counts_shapes_and_one_draw_per_filled_group_one_for_the_loose_and_one_for_the_translucent_and_the_baseline_reads_the_line_back()
    {
        var board = _world.CreateObject("Board");
        board.AddComponent<StaticMeshGroup>();
        Mesh(board, MeshShape.Box);
        Mesh(board, MeshShape.Box);
        Mesh(board, MeshShape.Sphere, alpha: 80);
        // A group without primitives must add no draw, or the count below would be 4.
        _world.CreateObject("Empty").AddComponent<StaticMeshGroup>();
        var hero = _world.CreateObject("Hero");
        Mesh(hero, MeshShape.Cone);
        Mesh(hero, MeshShape.Box);
        var collector = new SceneCollector();
        collector.Collect(_world);

        var counts = ScenePassCounts.Of(collector, SyntheticShapes.TriangleAndQuad);

        // The board's two boxes take one draw, the hero's cone and box another, the translucent sphere a third.
        Assert.Equal((5, 3), (counts.Primitives, counts.DrawCalls));
        Assert.Equal("3-D pass: 5 primitives in 3 draws; opaque box=3 cone=1; translucent sphere=1", counts.Describe());
        var read = PassCounts.Parse(counts.Describe());
        // Goes through all the shapes, so those the line leaves out must be read back as zero.
        Assert.All(Enum.GetValues<MeshShape>(), shape =>
            Assert.Equal((counts.Opaque(shape), counts.Translucent(shape)), (read.Opaque(shape), read.Translucent(shape))));
    }

    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 1 }, 1)]
    [InlineData(new[] { 1, 1, 1 }, 2)]
    [InlineData(new[] { 2, 1 }, 2)]
    [InlineData(new[] { 1, 2, 1, 1, 2 }, 4)]
    [InlineData(new int[0], 0)]
    public void Merged_primitives_take_one_draw_for_each_run_that_fits_16_bit_indices(int[] sizes, int draws)
    {
        // Sizes in 30 000 points: a sphere is one, a cylinder two; one draw holds at most 65 536 points.
        var shapes = SyntheticShapes.With(
            (MeshShape.Sphere, SyntheticShapes.Scattered(30_000)), (MeshShape.Cylinder, SyntheticShapes.Scattered(60_000)));
        var items = sizes.Select(size => new DrawItem(size == 1 ? MeshShape.Sphere : MeshShape.Cylinder, Color.White, System.Numerics.Matrix4x4.Identity))
            .ToArray();

        // For 1, 2, 1, 1, 2: the first sphere has 30,000 points and a cylinder would make 90,000,
        // so a new draw starts; the next sphere does not fit beside the cylinder; two spheres
        // share a draw with 60,000; the last cylinder needs its own. That makes 4. An empty list
        // takes none.
        Assert.Equal(draws, FrameMergedMesh.DrawCalls(items, shapes));
    }

    /// <summary>
    /// The shape '0' has a case of its own because .NET's enum parsing accepts numbers as well as
    /// names, while a pass line must name its shapes. A well-formed line that counts no primitives
    /// is refused too.
    /// </summary>
    [Theory]
    [InlineData("3-D pass: 0 primitives in 0 draws; opaque; translucent", "no primitives")]
    [InlineData("opaque box=3 teapot=1", "unknown shape 'teapot'")]
    [InlineData("opaque 0=4", "unknown shape '0'")]
    [InlineData("opaque box=-2", "not a whole number")]
    [InlineData("opaque box", "not shape=count")]
    public void The_baseline_names_what_is_wrong_with_a_pass_line(string line, string expected)
    {
        var error = Assert.Throws<FormatException>(() => PassCounts.Parse(line));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void The_baseline_lays_out_exactly_the_primitives_it_was_given()
    {
        var scene = new BaselineScene(PassCounts.Parse("opaque box=7 sphere=3 plane=2; translucent sphere=4 cylinder=1"));

        // GroupBy returns groups in the order their first item appears, so this checks the order
        // of the shapes as well as their counts.
        Assert.Equal(
            [(MeshShape.Box, 7), (MeshShape.Sphere, 3), (MeshShape.Plane, 2)],
            scene.Opaque.GroupBy(i => i.Shape).Select(g => (g.Key, g.Count())));
        Assert.Equal([(MeshShape.Sphere, 4), (MeshShape.Cylinder, 1)], scene.Translucent.GroupBy(i => i.Shape).Select(g => (g.Key, g.Count())));
        Assert.Equal(2, scene.Side);
        // Every tile stands on the board, which is centred on the origin.
        Assert.All(scene.Opaque.Where(i => i.Shape == MeshShape.Box), i =>
            Assert.True(MathF.Abs(i.Model.Translation.X) <= scene.Width / 2f && MathF.Abs(i.Model.Translation.Z) <= scene.Width / 2f, i.Model.Translation.ToString()));
    }
}
