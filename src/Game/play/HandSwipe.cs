using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Game.Play;

/// <summary>
/// The swipe hint: while its object is shown, a hand slides from the start marker to the end marker in
/// <see cref="SlideSeconds"/>, jumps back and slides again. Set <see cref="STrf"/> and <see cref="ETrf"/>;
/// <see cref="HandTrf"/> is the hint's own node unless set.
/// </summary>
public sealed class HandSwipe : Component
{
    /// <summary>Length of one slide.</summary>
    public const float SlideSeconds = 1.5f;

    private Tween? _slide;

    /// <summary>Marker whose local position is where the hand starts.</summary>
    public Transform? STrf { get; set; }

    /// <summary>Marker whose local position is where the hand ends.</summary>
    public Transform? ETrf { get; set; }

    /// <summary>The node that slides.</summary>
    public Transform? HandTrf { get; set; }

    /// <summary>Starts a slide from the start marker, unless the hint is hidden; each slide starts the next.</summary>
    public void Swipe()
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        if (STrf is null || ETrf is null)
        {
            Log.Error($"HandSwipe '{Name}' has no start or end marker.");
            return;
        }

        // A hint hidden and shown again within one slide still has that slide running; without this its
        // completion would start a second loop beside the new one.
        _slide?.Kill();
        var hand = HandTrf ?? Transform;
        hand.LocalPosition = STrf.LocalPosition;
        _slide = hand.LocalMoveTo(ETrf.LocalPosition, SlideSeconds).OnComplete(Swipe);
    }

    protected override void OnEnable()
    {
        HandTrf ??= Transform;
        Swipe();
    }
}
