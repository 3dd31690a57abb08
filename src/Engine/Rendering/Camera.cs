using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward (-z) axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 200f;

    public Color Background { get; set; } = new(40, 44, 52);
}
