using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Physics;

/// <summary>Destroys whatever its object touches, as a buff pick-up might.</summary>
public sealed class DestroyOnTouch : Component
{
    protected internal override void OnTriggerEnter(Collider other) => World.Destroy(other.Owner);
}
