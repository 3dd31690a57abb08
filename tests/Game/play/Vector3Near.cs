using System.Numerics;

namespace CorridorClash.Tests.Game.Play;

/// <summary>Two positions count as equal within <paramref name="tolerance"/> world units of each other.</summary>
internal sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
