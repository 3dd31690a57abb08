using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Physics;

/// <summary>
/// A collision volume: an axis-aligned box in the object's local space (centre and size), placed in the world
/// by the object's position and scale. Trigger volumes report contacts; switching <see cref="Component.Enabled"/>
/// off removes the volume from contact tests (its open contacts end with a leave call-out).
/// </summary>
public class Collider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; } = true;
}
