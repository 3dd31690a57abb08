using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Tweening;

/// <summary>Asks for a delay-0 call from its first after-update hook, as the level play does on a win.</summary>
public sealed class LateCaller : Component
{
    private bool _asked;

    /// <summary>Frame number in which the call came; 0 until then.</summary>
    public long CalledInFrame { get; private set; }

    protected internal override void LateUpdate()
    {
        if (!_asked)
        {
            _asked = true;
            World.Tweens.DelayedCall(0f, () => CalledInFrame = World.Time.FrameCount);
        }
    }
}
