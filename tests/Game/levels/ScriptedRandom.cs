namespace CorridorClash.Tests.Game.Levels;

/// <summary>
/// A random source that answers every real choice (a range of two or more values) from a script, in order, and
/// the only value of a one-value range by itself, so a test lists just the choices that matter.
/// </summary>
internal sealed class ScriptedRandom
{
    private readonly Queue<int> _choices;

    public ScriptedRandom(params int[] choices)
    {
        _choices = new Queue<int>(choices);
    }

    public int Left => _choices.Count;

    public int Range(int a, int b)
    {
        if (b - a == 1)
        {
            return a;
        }

        if (!_choices.TryDequeue(out var choice))
        {
            throw new InvalidOperationException($"The script has no choice left for a draw in [{a}, {b}).");
        }

        Assert.InRange(choice, a, b - 1);
        return choice;
    }
}
