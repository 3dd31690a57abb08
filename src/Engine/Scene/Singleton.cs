namespace CorridorClash.Engine.Scene;

/// <summary>
/// Holder for a static single instance that clears itself when the world is torn down.
/// <c>private static readonly Singleton&lt;PlayManager&gt; Slot = new(nameof(PlayManager));</c>
/// </summary>
public sealed class Singleton<T> where T : class
{
    private readonly string _owner;
    private T? _value;

    public Singleton(string owner)
    {
        _owner = owner;
    }

    public T? Value
    {
        get => _value;
        set
        {
            _value = value;
            StaticRegistry.Register(_owner, () => _value = null);
        }
    }

    /// <summary>Returns the instance, creating it with <paramref name="create"/> on first use.</summary>
    public T GetOrCreate(Func<T> create)
    {
        if (_value is null)
        {
            Value = create();
        }

        return _value!;
    }
}
