namespace CorridorClash.Engine.Scene;

/// <summary>
/// A world's single instances, keyed by their static <see cref="Singleton{T}"/> slot. Only the thread that runs
/// the world reads and writes it; dropping the world drops the table.
/// </summary>
public sealed class SingleInstanceTable
{
    private readonly Dictionary<object, object> _bySlot = new(ReferenceEqualityComparer.Instance);

    /// <summary>Instances held now.</summary>
    public int Count => _bySlot.Count;

    internal T? Find<T>(Singleton<T> slot) where T : class =>
        _bySlot.TryGetValue(slot, out var value) ? (T)value : null;

    internal void Set<T>(Singleton<T> slot, T? value) where T : class
    {
        if (value is null)
        {
            _bySlot.Remove(slot);
        }
        else
        {
            _bySlot[slot] = value;
        }
    }

    internal T GetOrCreate<T>(Singleton<T> slot, Func<T> create) where T : class
    {
        if (_bySlot.TryGetValue(slot, out var value))
        {
            return (T)value;
        }

        var made = create();
        _bySlot[slot] = made;
        return made;
    }

    internal void Clear() => _bySlot.Clear();
}
