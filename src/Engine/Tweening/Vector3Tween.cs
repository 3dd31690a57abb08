using System.Numerics;

namespace CorridorClash.Engine.Tweening;

/// <summary>Moves a vector from the value its getter gives at the start to a fixed end value.</summary>
internal sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        : base(getter, setter, end, duration)
    {
    }

    // Weighted this way both ends come out exactly, with no rounding drift at the end value.
    private protected override Vector3 Lerp(Vector3 start, Vector3 end, float eased) => start * (1f - eased) + end * eased;
}
