using CorridorClash.Engine.Random;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels;

/// <summary>
/// The uniform integer source of the board and the placement: <see cref="Range"/> draws from [a, b) of the
/// engine's random source (unseeded unless the player asked for a seed). Tests and tools may hand in their own
/// sequence; tearing a world down goes back to the engine's.
/// </summary>
public static class LevelRandom
{
    private static Func<int, int, int>? _source;

    /// <summary>Draws an integer in [a, b) for b &gt; a; replaced by tests and tools that need a fixed sequence.</summary>
    public static Func<int, int, int> Source
    {
        get => _source ?? GameRandom.Range;
        set
        {
            _source = value;
            StaticRegistry.Register(nameof(LevelRandom), () => _source = null);
        }
    }

    /// <summary>A uniform integer r with a ≤ r &lt; b; a itself when the range is empty (b ≤ a).</summary>
    public static int Range(int a, int b) => b <= a ? a : Source(a, b);
}
