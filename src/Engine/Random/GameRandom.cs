using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Random;

/// <summary>
/// The engine's shared random source, callable from anywhere. Unseeded unless <see cref="Seed"/> is called;
/// tearing a world down returns it to an unseeded source, so a seed set by one test or replay never leaks into
/// the next.
/// </summary>
public static class GameRandom
{
    private static readonly object Gate = new();
    private static RandomSource _source = new();

    static GameRandom()
    {
        StaticRegistry.Register(nameof(GameRandom), Unseed);
    }

    /// <summary>True while the shared sequence comes from an explicit seed.</summary>
    public static bool IsSeeded
    {
        get
        {
            lock (Gate)
            {
                return _source.IsSeeded;
            }
        }
    }

    /// <summary>Restarts the shared sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        lock (Gate)
        {
            _source = new RandomSource(seed);
        }
    }

    /// <summary>Goes back to an unseeded sequence.</summary>
    public static void Unseed()
    {
        lock (Gate)
        {
            _source = new RandomSource();
        }
    }

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive)
    {
        lock (Gate)
        {
            return _source.Range(minInclusive, maxExclusive);
        }
    }

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max)
    {
        lock (Gate)
        {
            return _source.Range(min, max);
        }
    }

    /// <inheritdoc cref="RandomSource.Value01"/>
    public static float Value01()
    {
        lock (Gate)
        {
            return _source.Value01();
        }
    }
}
