namespace CorridorClash.Game.Play;

/// <summary>
/// Names of the posed parts of a role's figure, found under its model. The hips carry everything else; the
/// torso carries the head and the arms; the sword hangs from the right arm.
/// </summary>
public static class RoleJointNames
{
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string ArmLeft = "ArmL";
    public const string ArmRight = "ArmR";
    public const string LegLeft = "LegL";
    public const string LegRight = "LegR";
    public const string Weapon = "Weapon";
}
