namespace CorridorClash.Engine.Animation;

/// <summary>
/// A named moment of a clip. Each animator playing the clip fires it whenever its playback passes
/// <see cref="Time"/>: once per pass, so once per loop of a looping clip. With a <see cref="Callback"/> the
/// callback runs; without one, the name goes to the <see cref="IAnimationEventReceiver"/> components on the
/// animator's own object.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(AnimationClip clip, float time, string name, Action? callback)
    {
        Clip = clip;
        Time = time;
        Name = name;
        Callback = callback;
    }

    public AnimationClip Clip { get; }

    /// <summary>Seconds into the clip, at normal speed.</summary>
    public float Time { get; }

    public string Name { get; }

    public Action? Callback { get; }

    /// <summary>False once removed from its clip; a pass in progress then skips it.</summary>
    public bool IsAttached { get; internal set; } = true;

    public override string ToString() => $"{Clip.Name}@{Time}:{Name}";
}
