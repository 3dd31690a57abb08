using CorridorClash.Hosting;

namespace CorridorClash.Tests.Hosting;

/// <summary>What the tests' worlds share: they keep nothing on disk unless a test hands in a folder.</summary>
internal static class TestWorld
{
    /// <summary>Options of a world without a data folder, its random source seeded when <paramref name="seed"/> is given.</summary>
    public static RunOptions InMemory(int? seed = null) => new() { DataDirectory = "", Seed = seed };

    /// <summary>Outside services for a world that talks to none.</summary>
    public static void NoOutsideServices(CorridorClash.Engine.Scene.World world)
    {
    }
}
