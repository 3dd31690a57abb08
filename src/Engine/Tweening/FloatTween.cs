namespace CorridorClash.Engine.Tweening;

/// <summary>Moves a float from the value its getter gives at the start to a fixed end value.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;
    private readonly float _end;
    private float _start;

    public FloatTween(Func<float> getter, Action<float> setter, float end, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    private protected override void Capture() => _start = _getter();

    // Weighted this way both ends come out exactly, with no rounding drift at the end value.
    private protected override void Apply(float eased) => _setter(_start * (1f - eased) + _end * eased);
}
