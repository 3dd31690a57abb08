namespace CorridorClash.Engine.Scene;

/// <summary>
/// Makes a world the one running on this thread until disposed, then puts back the one that ran before. The
/// world enters itself for each frame, build and tear-down; a host enters it around its own calls between frames.
/// </summary>
public readonly struct WorldScope : IDisposable
{
    private readonly World? _previous;

    internal WorldScope(World? previous)
    {
        _previous = previous;
    }

    public void Dispose() => World.Leave(_previous);
}
