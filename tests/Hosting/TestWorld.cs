using CorridorClash.Engine.Scene;
using CorridorClash.Hosting;

namespace CorridorClash.Tests.Hosting;

/// <summary>What the tests' worlds share: they are built as the hosts build them and keep nothing on disk unless a test hands in a folder.</summary>
internal static class TestWorld
{
    /// <summary>Options of a world without a data folder, its random source seeded when <paramref name="seed"/> is given.</summary>
    public static RunOptions InMemory(int? seed = null) => new() { DataDirectory = "", Seed = seed };

    /// <summary>A world with the hosts' platform services and no outside services, for a test of one subsystem.</summary>
    public static WiredWorld Bare(int? seed = null) =>
        new WorldBuilder(InMemory(seed)) { OutsideServices = NoOutsideServices }.Build();

    /// <summary>Outside services for a world that talks to none.</summary>
    public static void NoOutsideServices(World world)
    {
    }
}
