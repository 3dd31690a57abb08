namespace CorridorClash.Engine.Scene;

/// <summary>
/// A world's single instances, one place per <see cref="Singleton{T}"/> slot. Only the thread that runs the world
/// reads and writes it; dropping the world drops the table. The game reads its instances many times a frame, so
/// a slot is a plain index into an array rather than a key to look up.
/// </summary>
public sealed class SingleInstanceTable
{
    // Hands every slot of the process its own place; a place, once given, never changes.
    private static int s_places;

    private object?[] _byPlace = new object?[64];

    /// <summary>Instances held now.</summary>
    public int Count { get; private set; }

    /// <summary>A new place for a slot, the same in every world.</summary>
    internal static int NewPlace() => Interlocked.Increment(ref s_places) - 1;

    internal T? Find<T>(int place) where T : class
    {
        var held = _byPlace;
        return place < held.Length ? (T?)held[place] : null;
    }

    internal void Set<T>(int place, T? value) where T : class
    {
        if (place >= _byPlace.Length)
        {
            if (value is null)
            {
                return;
            }

            Array.Resize(ref _byPlace, Math.Max(place + 1, _byPlace.Length * 2));
        }

        Count += (_byPlace[place] is null ? 0 : -1) + (value is null ? 0 : 1);
        _byPlace[place] = value;
    }

    internal void Clear()
    {
        Array.Clear(_byPlace);
        Count = 0;
    }
}
