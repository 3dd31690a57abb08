/*
 * Compares the world-space box a Collider reports with corners worked out by hand. Two tests place
 * objects in the World held by the fixture and read Bounds straight after setting the transform,
 * without running a frame; xUnit builds a new fixture for each case, so no object carries over.
 * The last test runs physics steps in its own ContactScene to show that contacts use the turned
 * box too.
 */
using System.Numerics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Physics;

public sealed class ColliderBoundsTests : IDisposable
{
    /// <summary>
    /// Largest distance allowed between two corners; turns of 45 and 90 degrees go through float
    /// trigonometry, so exact equality would be too strict.
    /// </summary>
    private const float Precision = 1e-5f;
    private static readonly float HalfDiagonal = MathF.Sqrt(2f) / 2f;

    private readonly World _world = new();

    /// <summary>
    /// The second row shows that scale applies to the local centre as well: 0.5 times 2 puts the
    /// centre at x = 1, and a half-width of 1 gives 0 to 2. In the last row the quarter turn swaps
    /// the x and z extents.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3, Vector3, Vector3> Placements => new()
    {
        // position, scale, yaw in degrees, local centre, expected min, expected max
        { new(2f, 0f, -1f), Vector3.One, 0f, Vector3.Zero, new(1.5f, -0.5f, -1.5f), new(2.5f, 0.5f, -0.5f) },
        { Vector3.Zero, new(2f, 1f, 4f), 0f, new(0.5f, 0f, 0f), new(0f, -0.5f, -2f), new(2f, 0.5f, 2f) },
        { Vector3.Zero, Vector3.One, 45f, Vector3.Zero, new(-HalfDiagonal, -0.5f, -HalfDiagonal), new(HalfDiagonal, 0.5f, HalfDiagonal) },
        { Vector3.Zero, new(2f, 1f, 1f), 90f, Vector3.Zero, new(-0.5f, -0.5f, -1f), new(0.5f, 0.5f, 1f) },
    };

    public void Dispose() => _world.Dispose();

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_box_follows_position_scale_and_rotation(
        Vector3 position, Vector3 scale, float yaw, Vector3 center, Vector3 min, Vector3 max)
    {
        var obj = _world.CreateObject("box");
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var collider = obj.AddComponent<Collider>();
        collider.Center = center;

        AssertClose(min, collider.Bounds.Min);
        AssertClose(max, collider.Bounds.Max);
    }

    [Fact]
    public void World_box_includes_the_parents_placement()
    {
        var board = _world.CreateObject("board");
        board.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        board.Transform.LocalScale = new Vector3(2f);
        var cell = _world.CreateObject("cell", board.Transform);
        cell.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var collider = cell.AddComponent<Collider>();

        // The parent's scale of 2 doubles both the cell's offset and its size: the centre is 10 +
        // 2 * 1 = 12 and the half-size is 1, giving 11 to 13 on x.
        AssertClose(new Vector3(11f, -1f, -1f), collider.Bounds.Min);
        AssertClose(new Vector3(13f, 1f, 1f), collider.Bounds.Max);
    }

    [Fact]
    public void A_turned_box_reaches_what_the_straight_box_misses()
    {
        using var scene = new ContactScene();
        var player = scene.AddBox("player", Vector3.Zero);
        // The coin's near face is at 0.65 - 0.05 = 0.6, beyond the straight player's face at 0.5
        // but within the 0.707 that the player reaches once turned by 45 degrees.
        scene.AddBox("coin", new Vector3(0.65f, 0f, 0f), trigger: false, size: 0.1f);
        scene.RunSteps(1);
        Assert.Empty(scene.Log);

        player.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        scene.RunSteps(1);

        Assert.Equal(["player enter coin@0", "coin enter player@0"], scene.Log);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Precision, $"expected {expected}, got {actual}");
    }
}
