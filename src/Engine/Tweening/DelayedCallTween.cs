namespace CorridorClash.Engine.Tweening;

/// <summary>A tween with no value: its completion is the call, after its duration.</summary>
internal sealed class DelayedCallTween : Tween
{
    public DelayedCallTween(float seconds, Action callback)
        : base(seconds)
    {
        OnComplete(callback);
    }

    private protected override void Capture()
    {
    }

    private protected override void Apply(float eased)
    {
    }
}
