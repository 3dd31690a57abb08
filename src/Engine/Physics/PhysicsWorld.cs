using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Physics;

/// <summary>Tracks trigger contacts per physics step. (Filled in by the physics module.)</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    public PhysicsWorld(World world)
    {
        _world = world;
    }

    internal World World => _world;

    /// <summary>Runs the contact pass of one physics step.</summary>
    internal void Step()
    {
    }

    /// <summary>Drops a destroyed component from every contact it was part of.</summary>
    internal void Forget(Component component)
    {
    }
}
