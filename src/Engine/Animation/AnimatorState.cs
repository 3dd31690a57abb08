namespace CorridorClash.Engine.Animation;

/// <summary>A state of an animation controller: the clip it plays, at what speed, and where a one-shot clip leads.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed, string? returnTo)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        ReturnTo = returnTo;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Multiplies the animator's own speed while in this state.</summary>
    public float Speed { get; }

    /// <summary>State entered when this state's non-looping clip ends; null to hold the last pose.</summary>
    public string? ReturnTo { get; }

    public override string ToString() => Name;
}
