using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Physics;

/// <summary>Moves its object by a fixed amount every physics step, as the roles do.</summary>
public sealed class StepMover : Component
{
    public Vector3 PerStep { get; set; }

    protected internal override void FixedUpdate() => Transform.LocalPosition += PerStep;
}
