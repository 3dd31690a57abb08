namespace CorridorClash.LevelGen.Randomness;

/// <summary>
/// SplitMix64: a tiny generator whose output is fixed by its definition, so the shipped levels come out byte for
/// byte the same on every machine and runtime. System.Random's algorithm is an implementation detail and may change.
/// </summary>
public sealed class SplitMix64
{
    private const ulong GoldenGamma = 0x9E3779B97F4A7C15UL;

    private ulong _state;

    /// <summary>Starts a stream at the given seed.</summary>
    public SplitMix64(ulong seed)
    {
        _state = seed;
    }

    /// <summary>
    /// A stream for one purpose, derived from a seed and a few numbers (level, candidate, ...). Each purpose gets its
    /// own stream so that changing how one level is built leaves every other level untouched.
    /// </summary>
    public static SplitMix64 ForStream(ulong seed, params ReadOnlySpan<int> keys)
    {
        var state = Mix(seed);
        foreach (var key in keys)
        {
            state = Mix(state ^ (ulong)(uint)key);
        }

        return new SplitMix64(state);
    }

    /// <summary>The next 64 random bits.</summary>
    public ulong NextUInt64()
    {
        _state += GoldenGamma;
        return Mix(_state);
    }

    /// <summary>
    /// A uniform integer in min ..&lt; maxExclusive; min itself when the range is empty, like the game's own
    /// generator.
    /// </summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        var span = (ulong)((long)maxExclusive - min);

        // Rejecting the short top slice of the 64-bit range keeps every value equally likely.
        var limit = ulong.MaxValue - (ulong.MaxValue % span);
        ulong bits;
        do
        {
            bits = NextUInt64();
        }
        while (bits >= limit);

        return (int)(min + (long)(bits % span));
    }

    /// <summary>True with the given chance in percent (0 never, 100 always).</summary>
    public bool Percent(int chance)
    {
        return Range(0, 100) < chance;
    }

    private static ulong Mix(ulong z)
    {
        z += GoldenGamma;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
