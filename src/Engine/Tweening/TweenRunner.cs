using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Tweening;

/// <summary>Runs delayed calls and tweens once per frame. (Filled in by the tweening module.)</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    public TweenRunner(World world)
    {
        _world = world;
    }

    internal World World => _world;

    internal void Update(float scaledDelta, float realDelta)
    {
    }

    /// <summary>Kills every tween and delayed call whose target is <paramref name="target"/>.</summary>
    public void KillTarget(object target)
    {
    }

    internal void KillAll()
    {
    }
}
