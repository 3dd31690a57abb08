namespace CorridorClash.Engine.Random;

/// <summary>
/// A world's random source: unseeded unless <see cref="Seed"/> is called, so that every run differs unless the
/// player or a test asks for a repeatable one. It goes with its world, so a seed never leaks into the next world.
/// Locked, because a host may seed it from another thread than the one that draws.
/// </summary>
public sealed class WorldRandom
{
    private readonly object _gate = new();
    private RandomSource _source = new();

    /// <summary>True while the sequence comes from an explicit seed.</summary>
    public bool IsSeeded
    {
        get
        {
            lock (_gate)
            {
                return _source.IsSeeded;
            }
        }
    }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        lock (_gate)
        {
            _source = new RandomSource(seed);
        }
    }

    /// <summary>Goes back to an unseeded sequence.</summary>
    public void Unseed()
    {
        lock (_gate)
        {
            _source = new RandomSource();
        }
    }

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public int Range(int minInclusive, int maxExclusive)
    {
        lock (_gate)
        {
            return _source.Range(minInclusive, maxExclusive);
        }
    }

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public float Range(float min, float max)
    {
        lock (_gate)
        {
            return _source.Range(min, max);
        }
    }

    /// <inheritdoc cref="RandomSource.Value01"/>
    public float Value01()
    {
        lock (_gate)
        {
            return _source.Value01();
        }
    }
}
