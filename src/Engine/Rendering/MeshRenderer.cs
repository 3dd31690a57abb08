using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Rendering;

/// <summary>
/// Draws one coloured primitive with the object's world transform. <see cref="Size"/> scales the unit shape
/// before the transform; <see cref="Offset"/> moves it in local space.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    public Color Color { get; set; } = Color.White;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }
}
