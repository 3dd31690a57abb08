namespace CorridorClash.SoundGen.Synth;

/// <summary>
/// White noise from a xorshift64* generator: its output is fixed by its definition, so a seed gives the same hiss
/// on every machine (System.Random's algorithm may change between runtimes).
/// </summary>
public sealed class NoiseSource
{
    private ulong _state;

    public NoiseSource(ulong seed)
    {
        // A zero state would stay zero for ever.
        _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        var bits = (_state * 0x2545F4914F6CDD1DUL) >> 11;
        return bits * (2.0 / (1UL << 53)) - 1.0;
    }
}
