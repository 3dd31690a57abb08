namespace CorridorClash.Tests.Game.Levels;

/// <summary>
/// A random source that answers every real choice (a range of two or more values) from a script, in order, and
/// the only value of a one-value range by itself, so a test lists just the choices that matter. Once the script
/// is used up it fails the test, or answers the lowest value when made with <see cref="ThenLowest"/>.
/// </summary>
internal sealed class ScriptedRandom
{
    private readonly Queue<int> _choices;
    private readonly bool _thenLowest;

    public ScriptedRandom(params int[] choices)
        : this(false, choices)
    {
    }

    private ScriptedRandom(bool thenLowest, int[] choices)
    {
        _choices = new Queue<int>(choices);
        _thenLowest = thenLowest;
    }

    /// <summary>A script whose draws after the last choice take the lowest value of their range.</summary>
    public static ScriptedRandom ThenLowest(params int[] choices) => new(true, choices);

    public int Left => _choices.Count;

    public int Range(int a, int b)
    {
        if (b - a == 1)
        {
            return a;
        }

        if (!_choices.TryDequeue(out var choice))
        {
            if (_thenLowest)
            {
                return a;
            }

            throw new InvalidOperationException($"The script has no choice left for a draw in [{a}, {b}).");
        }

        Assert.InRange(choice, a, b - 1);
        return choice;
    }
}
