using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Tests.Engine.Tweening;

/// <summary>The smallest component with an opacity, standing in for an interface group.</summary>
public sealed class OpacityStub : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;
}
