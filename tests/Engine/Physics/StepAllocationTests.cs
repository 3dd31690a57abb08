/*
 * Measures the managed memory allocated by 200 physics steps after a warm-up of the same length.
 * The movers sweep across a fixed grid, so contacts begin and end during the measurement, and
 * TouchCounter listens without allocating. RunSteps calls Physics.Step directly, which keeps the
 * rest of the frame out of the figure.
 */
using System.Numerics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Physics;

public sealed class StepAllocationTests
{
    [Fact]
    public void A_step_over_a_level_sized_scene_allocates_nothing_once_warm()
    {
        using var world = new World();
        var movers = new List<Transform>();
        // A 14 x 14 board of turn points and pick-ups with a few roles running across it.
        for (var x = 0; x < 14; x++)
        {
            for (var z = 0; z < 14; z++)
            {
                var cell = world.CreateObject($"cell {x},{z}");
                cell.Transform.LocalPosition = new Vector3(x * 0.5f, 0f, -z * 0.5f);
                // Boxes 0.3 wide on a 0.5 grid leave gaps of 0.2, so cells do not touch each
                // other.
                cell.AddComponent<Collider>().Size = new Vector3(0.3f);
            }
        }

        for (var i = 0; i < 4; i++)
        {
            var role = world.CreateObject($"role {i}");
            role.AddComponent<Collider>().Size = new Vector3(0.3f);
            role.AddComponent<TouchCounter>();
            movers.Add(role.Transform);
        }

        world.RunFrame(0.02f);
        // Lets buffers grow and code get compiled before the count starts.
        RunSteps(world, movers, 0, 200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunSteps(world, movers, 200, 200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty success: a step that found no contacts could also allocate
        // nothing.
        Assert.True(movers[0].Owner.GetComponent<TouchCounter>()!.Touches > 0);
        Assert.Equal(0, allocated);
    }

    private static void RunSteps(World world, List<Transform> movers, int from, int count)
    {
        for (var step = from; step < from + count; step++)
        {
            for (var i = 0; i < movers.Count; i++)
            {
                // Moves 0.05 per step, starts each role one unit further on and wraps at 7: step
                // 40 puts role 1 at 2 + 1 = 3. In 200 steps a role covers 10 units, so each run
                // includes a wrap.
                var along = (step * 0.05f + i) % 7f;
                movers[i].LocalPosition = new Vector3(along, 0f, -i * 1.5f);
            }

            world.Physics.Step();
        }
    }
}
