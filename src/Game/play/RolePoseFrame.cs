using System.Numerics;

namespace CorridorClash.Game.Play;

/// <summary>
/// One pose of a role's figure: how far the hips are moved from where they rest, and each joint's turn as
/// Euler angles in degrees (x pitch, y yaw, z roll, applied roll, pitch, yaw). Figures face −z with their right
/// side towards +x, so a positive pitch swings a hanging arm or leg forwards and tips the body backwards, a
/// positive yaw turns to the figure's left and a positive roll lifts the right arm sideways.
/// </summary>
public struct RolePoseFrame
{
    /// <summary>Movement of the hips from their rest position, in world units of the figure.</summary>
    public Vector3 BodyOffset;

    /// <summary>The whole figure, turned about its hips.</summary>
    public Vector3 Body;

    public Vector3 Torso;

    public Vector3 Head;

    public Vector3 ArmLeft;

    public Vector3 ArmRight;

    public Vector3 LegLeft;

    public Vector3 LegRight;

    /// <summary>The right hand's grip: turns the sword against the arm.</summary>
    public Vector3 Weapon;

    /// <summary>The pose <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static RolePoseFrame Lerp(in RolePoseFrame from, in RolePoseFrame to, float t) => new()
    {
        BodyOffset = Vector3.Lerp(from.BodyOffset, to.BodyOffset, t),
        Body = Vector3.Lerp(from.Body, to.Body, t),
        Torso = Vector3.Lerp(from.Torso, to.Torso, t),
        Head = Vector3.Lerp(from.Head, to.Head, t),
        ArmLeft = Vector3.Lerp(from.ArmLeft, to.ArmLeft, t),
        ArmRight = Vector3.Lerp(from.ArmRight, to.ArmRight, t),
        LegLeft = Vector3.Lerp(from.LegLeft, to.LegLeft, t),
        LegRight = Vector3.Lerp(from.LegRight, to.LegRight, t),
        Weapon = Vector3.Lerp(from.Weapon, to.Weapon, t),
    };
}
