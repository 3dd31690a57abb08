namespace CorridorClash.Engine.Tweening;

/// <summary>
/// Moves a value from the one its getter gives at the start to a fixed end value; a value type only says how
/// two of its values are blended.
/// </summary>
/// <typeparam name="T">The type of the value moved.</typeparam>
internal abstract class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private T _start = default!;

    protected ValueTween(Func<T> getter, Action<T> setter, T end, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    /// <summary>The value <paramref name="eased"/> of the way from <paramref name="start"/> to <paramref name="end"/>.</summary>
    private protected abstract T Lerp(T start, T end, float eased);

    private protected override void Capture() => _start = _getter();

    private protected override void Apply(float eased) => _setter(Lerp(_start, _end, eased));
}
