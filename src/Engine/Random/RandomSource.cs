namespace CorridorClash.Engine.Random;

/// <summary>
/// A uniform random generator (xoshiro256**) with the engine's range rules. The algorithm is our own so that a
/// seed gives the same sequence on every runtime and machine; replays and tests depend on that.
/// </summary>
public sealed class RandomSource
{
    // 2^24 + 1 evenly spaced values from 0 to 1 inclusive: every one is exact in single precision.
    private const int UnitSteps = 1 << 24;

    private ulong _s0;
    private ulong _s1;
    private ulong _s2;
    private ulong _s3;

    /// <summary>A generator seeded from the system's entropy: a different sequence every run.</summary>
    public RandomSource()
        : this(System.Random.Shared.NextInt64(), seeded: false)
    {
    }

    /// <summary>A generator whose sequence is fixed by <paramref name="seed"/>.</summary>
    public RandomSource(int seed)
        : this(seed, seeded: true)
    {
    }

    private RandomSource(long seed, bool seeded)
    {
        IsSeeded = seeded;
        var state = unchecked((ulong)seed);
        _s0 = SplitMix(ref state);
        _s1 = SplitMix(ref state);
        _s2 = SplitMix(ref state);
        _s3 = SplitMix(ref state);
    }

    /// <summary>A generator started from a raw xoshiro state, to check it against the published reference outputs.</summary>
    internal RandomSource(ulong s0, ulong s1, ulong s2, ulong s3)
    {
        IsSeeded = true;
        _s0 = s0;
        _s1 = s1;
        _s2 = s2;
        _s3 = s3;
    }

    /// <summary>True when the sequence came from an explicit seed.</summary>
    public bool IsSeeded { get; }

    /// <summary>
    /// A uniform integer in the half-open range [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).
    /// An empty or reversed range returns <paramref name="minInclusive"/>.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive >= maxExclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)Below(span));
    }

    /// <summary>A uniform float between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value01();

    /// <summary>A uniform float from 0 to 1, both included.</summary>
    public float Value01() => Below(UnitSteps + 1) / (float)UnitSteps;

    /// <summary>The next raw 64 bits of the sequence.</summary>
    public ulong NextUInt64()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 17;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 45);
        return result;
    }

    /// <summary>Uniform in [0, bound) without modulo bias: draws that fall in the uneven tail are redrawn.</summary>
    private ulong Below(ulong bound)
    {
        var threshold = (0 - bound) % bound;
        while (true)
        {
            var r = NextUInt64();
            if (r >= threshold)
            {
                return r % bound;
            }
        }
    }

    private static ulong RotateLeft(ulong x, int k) => (x << k) | (x >> (64 - k));

    private static ulong SplitMix(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
