using CorridorClash.Engine.Random;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Random;

/// <summary>The shared source is process-wide, so these run apart from every test that tears worlds down.</summary>
[Collection(GlobalStateCollection.Name)]
public class GameRandomTests
{
    [Fact]
    public void SeedingRepeatsTheSharedSequence()
    {
        GameRandom.Seed(99);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 6)).ToArray();
        GameRandom.Seed(99);
        var second = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 6)).ToArray();

        Assert.Equal(first, second);
        Assert.All(first, v => Assert.InRange(v, 0, 5));
    }

    [Fact]
    public void TearingAWorldDownUnseedsTheSharedSource()
    {
        var world = new World();
        GameRandom.Seed(5);
        Assert.True(GameRandom.IsSeeded);

        world.Dispose();

        Assert.False(GameRandom.IsSeeded);
    }
}
