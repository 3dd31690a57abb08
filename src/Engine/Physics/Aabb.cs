using System.Numerics;

namespace CorridorClash.Engine.Physics;

/// <summary>An axis-aligned box in world space, given by its lowest and highest corners.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>
    /// True when the boxes share at least one point. Touching faces count, so that a flat volume (a quad with
    /// no thickness) can still be touched.
    /// </summary>
    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X
        && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
        && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    /// <summary>
    /// The world box around a local box (centre and size) placed by <paramref name="localToWorld"/>. A rotated
    /// box is wrapped by the smallest axis-aligned box that holds all its corners.
    /// </summary>
    public static Aabb FromLocalBox(Vector3 center, Vector3 size, in Matrix4x4 localToWorld)
    {
        var half = Vector3.Abs(size) * 0.5f;
        var worldCenter = Vector3.Transform(center, localToWorld);
        // Row-vector convention: a local axis maps onto the matrix row of the same index, so each world
        // extent is the sum of the absolute row entries weighted by the local half sizes.
        var m = localToWorld;
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return new Aabb(worldCenter - extent, worldCenter + extent);
    }
}
