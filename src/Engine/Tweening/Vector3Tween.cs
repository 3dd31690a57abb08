using System.Numerics;

namespace CorridorClash.Engine.Tweening;

/// <summary>Moves a vector from the value its getter gives at the start to a fixed end value.</summary>
internal sealed class Vector3Tween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _end;
    private Vector3 _start;

    public Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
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
