namespace CorridorClash.Engine.Animation;

/// <summary>"When <see cref="Trigger"/> is set (in <see cref="From"/>, or in any state), go to <see cref="To"/>."</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string trigger, string to, string? from, bool canTransitionToSelf)
    {
        Trigger = trigger;
        To = to;
        From = from;
        CanTransitionToSelf = canTransitionToSelf;
    }

    public string Trigger { get; }

    public string To { get; }

    /// <summary>The state this transition leaves from; null for any state.</summary>
    public string? From { get; }

    /// <summary>Whether the trigger restarts <see cref="To"/> when it is already playing (repeated attacks).</summary>
    public bool CanTransitionToSelf { get; }
}
