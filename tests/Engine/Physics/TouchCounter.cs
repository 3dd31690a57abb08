using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Physics;

/// <summary>Counts first touches without allocating, for measuring the contact pass itself.</summary>
public sealed class TouchCounter : Component
{
    public int Touches { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Touches++;
}
