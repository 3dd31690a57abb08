namespace CorridorClash.Engine.Animation;

/// <summary>
/// A component that hears the named events of the clips its object's <see cref="Animator"/> plays. Clips are
/// shared by every role of a kind, so an event added by one role reaches whichever role plays the clip.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
