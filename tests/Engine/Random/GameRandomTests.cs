/*
 * Shows that the static GameRandom works through the world current on the calling thread: seeding
 * repeats a sequence, the seed belongs to that world, and without a world seeding throws.
 * OwnThread supplies a thread on which no world runs.
 */
using CorridorClash.Engine.Random;
using CorridorClash.Engine.Scene;
using CorridorClash.Tests.Engine.Scene;

namespace CorridorClash.Tests.Engine.Random;

public class GameRandomTests
{
    [Fact]
    public void SeedingRepeatsTheRunningWorldsSequence()
    {
        using var world = new World();
        GameRandom.Seed(99);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 6)).ToArray();
        GameRandom.Seed(99);
        var second = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 6)).ToArray();

        Assert.Equal(first, second);
        // The upper bound of Range is exclusive, so 6 never comes up.
        Assert.All(first, v => Assert.InRange(v, 0, 5));
        // A separate source with the same seed must give the same numbers, which ties GameRandom
        // to the RandomSource sequence.
        var alone = new RandomSource(99);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => alone.Range(0, 6)), first);
    }

    [Fact]
    public void ASeedStaysWithItsWorldAndGoesWithIt()
    {
        var seeded = new World();
        GameRandom.Seed(5);
        // The newer world becomes current and starts unseeded; disposing it brings the seeded one
        // back.
        using (var scratch = new World())
        {
            Assert.False(GameRandom.IsSeeded);
        }

        Assert.Same(seeded, World.Current);
        Assert.True(GameRandom.IsSeeded);
        Assert.False(OwnThread.Run(() => GameRandom.IsSeeded));

        seeded.Dispose();

        Assert.Null(World.Current);
        Assert.False(GameRandom.IsSeeded);
    }

    [Fact]
    public void SeedingWithoutARunningWorldSaysSo()
    {
        var error = Assert.Throws<InvalidOperationException>(() => OwnThread.Run(() =>
        {
            GameRandom.Seed(1);
            return 0;
        }));

        Assert.Contains("No world runs on this thread", error.Message);
    }
}
