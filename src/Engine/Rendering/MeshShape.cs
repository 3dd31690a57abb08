namespace CorridorClash.Engine.Rendering;

/// <summary>Primitive shapes the host knows how to draw, each of unit size around the local origin.</summary>
public enum MeshShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Plane,
}
