namespace CorridorClash.Engine.Tweening;

/// <summary>Moves a float from the value its getter gives at the start to a fixed end value.</summary>
internal sealed class FloatTween : ValueTween<float>
{
    public FloatTween(Func<float> getter, Action<float> setter, float end, float duration)
        : base(getter, setter, end, duration)
    {
    }

    // Weighted this way both ends come out exactly, with no rounding drift at the end value.
    private protected override float Lerp(float start, float end, float eased) => start * (1f - eased) + end * eased;
}
