using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Random;

/// <summary>
/// The random source of the world running on this thread (<see cref="World.Random"/>), callable from anywhere
/// in the game's code. With no world running, each draw comes from a fresh unseeded source.
/// </summary>
public static class GameRandom
{
    /// <summary>True while the running world's sequence comes from an explicit seed.</summary>
    public static bool IsSeeded => World.Current?.Random.IsSeeded ?? false;

    /// <summary>Restarts the running world's sequence from <paramref name="seed"/>.</summary>
    /// <exception cref="InvalidOperationException">No world runs on this thread.</exception>
    public static void Seed(int seed) => Running().Seed(seed);

    /// <summary>Puts the running world's sequence back to an unseeded one.</summary>
    /// <exception cref="InvalidOperationException">No world runs on this thread.</exception>
    public static void Unseed() => Running().Unseed();

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) =>
        World.Current is { } world ? world.Random.Range(minInclusive, maxExclusive) : new RandomSource().Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) =>
        World.Current is { } world ? world.Random.Range(min, max) : new RandomSource().Range(min, max);

    /// <inheritdoc cref="RandomSource.Value01"/>
    public static float Value01() => World.Current is { } world ? world.Random.Value01() : new RandomSource().Value01();

    private static WorldRandom Running() =>
        World.Current?.Random ?? throw new InvalidOperationException("No world runs on this thread, so there is no random source to seed.");
}
