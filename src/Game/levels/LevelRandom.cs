using CorridorClash.Engine.Random;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Levels;

/// <summary>
/// The uniform integer source of the board and the placement: <see cref="Range"/> draws from [a, b) of the
/// world's random source (unseeded unless the player asked for a seed). Tools and tests may hand a world a
/// sequence of their own; it goes with that world.
/// </summary>
public static class LevelRandom
{
    private static readonly Singleton<Func<int, int, int>> Slot = new(nameof(LevelRandom));

    /// <summary>Draws an integer in [a, b) for b &gt; a; replaced by tools and tests that need a fixed sequence.</summary>
    public static Func<int, int, int> Source
    {
        get => Slot.Value ?? GameRandom.Range;
        set => Slot.Value = value;
    }

    /// <summary>A uniform integer r with a ≤ r &lt; b; a itself when the range is empty (b ≤ a).</summary>
    public static int Range(int a, int b) => b <= a ? a : Source(a, b);
}
