using System.Numerics;

namespace CorridorClash.Game.Play;

/// <summary>The flight of one pooled burst piece, in the effect object's own space.</summary>
internal struct RoleParticle
{
    public bool Live;
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 SpinAxis;
    public float SpinSpeed;
    public float Gravity;
    public float Age;
    public float Life;
    public float StartSize;
}
