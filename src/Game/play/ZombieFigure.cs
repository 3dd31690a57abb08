/*
 * Builds an enemy's body as a tree of joints with coloured shapes hung on them. Build places the
 * hips, then the legs and torso on the hips, and the head and arms on the torso, so turning one
 * joint carries all that hangs from it. Joints bear the RoleJointNames that RolePose searches for
 * when it wakes, so the tree has to be complete by then. Everything is built upright, and
 * ZombieMotions bends it afterwards.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using static CorridorClash.Game.Play.FigureParts;

namespace CorridorClash.Game.Play;

/// <summary>
/// An enemy's figure: a hunched green brute with horns, glowing eyes, a heavy jaw, a hump, long clawed arms
/// and short legs, in a torn purple shirt; about 0.42 tall when hunched, facing −z. The hunch itself is posed.
/// </summary>
public static class ZombieFigure
{
    /// <summary>
    /// Puts the soles on the model's origin: the foot's centre is 0.095 below the hips and half its
    /// height is 0.015, together 0.11. Change this along with the leg's measures.
    /// </summary>
    public const float HipHeight = 0.11f;

    private static readonly Color Skin = new(120, 182, 88);
    private static readonly Color SkinDark = new(84, 136, 62);
    private static readonly Color Shirt = new(118, 64, 150);
    private static readonly Color ShirtDark = new(84, 44, 110);
    private static readonly Color Trousers = new(74, 64, 58);
    private static readonly Color Bone = new(238, 228, 200);
    private static readonly Color Glow = new(255, 70, 40);
    private static readonly Color Brow = new(54, 82, 40);

    /// <summary>Builds the joints and shapes under <paramref name="model"/>.</summary>
    public static void Build(Transform model)
    {
        // RolePose keeps this position as the rest point and adds each pose's body offset to it.
        var hips = Joint(model, RoleJointNames.Hips, new Vector3(0f, HipHeight, 0f));
        Leg(hips, RoleJointNames.LegLeft, -1f);
        Leg(hips, RoleJointNames.LegRight, 1f);

        // Shares the hips' point, so a torso pitch bends the figure at the waist while the legs
        // stay put.
        var torso = Joint(hips, RoleJointNames.Torso, Vector3.Zero);
        Shape(torso, "Belly", MeshShape.Box, ShirtDark, new Vector3(0.15f, 0.08f, 0.1f), new Vector3(0f, 0.04f, 0f));
        Shape(torso, "Chest", MeshShape.Box, Shirt, new Vector3(0.19f, 0.1f, 0.115f), new Vector3(0f, 0.125f, 0f));
        // The chest's front face lies at z = -0.0575 and this patch reaches -0.061, just far
        // enough out to show through the shirt.
        Shape(torso, "Rip", MeshShape.Box, Skin, new Vector3(0.05f, 0.04f, 0.01f), new Vector3(0.035f, 0.09f, -0.056f));
        Shape(torso, "Hump", MeshShape.Sphere, Skin, new Vector3(0.13f, 0.1f, 0.1f), new Vector3(0f, 0.16f, 0.045f));

        var head = Joint(torso, RoleJointNames.Head, new Vector3(0f, 0.17f, -0.03f));
        Shape(head, "Skull", MeshShape.Box, Skin, new Vector3(0.12f, 0.105f, 0.11f), new Vector3(0f, 0.052f, -0.015f));
        Shape(head, "Jaw", MeshShape.Box, SkinDark, new Vector3(0.104f, 0.036f, 0.08f), new Vector3(0f, -0.004f, -0.035f));
        Shape(head, "Brow", MeshShape.Box, Brow, new Vector3(0.124f, 0.02f, 0.03f), new Vector3(0f, 0.084f, -0.066f));
        Shape(head, "EyeLeft", MeshShape.Sphere, Glow, new Vector3(0.03f, 0.026f, 0.02f), new Vector3(-0.03f, 0.064f, -0.07f));
        Shape(head, "EyeRight", MeshShape.Sphere, Glow, new Vector3(0.03f, 0.026f, 0.02f), new Vector3(0.03f, 0.064f, -0.07f));
        Shape(head, "ToothLeft", MeshShape.Box, Bone, new Vector3(0.014f, 0.022f, 0.01f), new Vector3(-0.03f, 0.018f, -0.075f));
        Shape(head, "ToothRight", MeshShape.Box, Bone, new Vector3(0.014f, 0.022f, 0.01f), new Vector3(0.03f, 0.018f, -0.075f));
        // The horns' rolls have opposite signs so that they mirror each other, as their x
        // positions do.
        Tilted(head, "HornLeft", MeshShape.Cone, Bone, new Vector3(0.034f, 0.085f, 0.034f), new Vector3(-0.05f, 0.13f, -0.01f),
            new Vector3(-10f, 0f, 28f));
        Tilted(head, "HornRight", MeshShape.Cone, Bone, new Vector3(0.034f, 0.085f, 0.034f), new Vector3(0.05f, 0.13f, -0.01f),
            new Vector3(-10f, 0f, -28f));

        Arm(torso, RoleJointNames.ArmLeft, -1f);
        Arm(torso, RoleJointNames.ArmRight, 1f);
    }

    /// <summary>
    /// The side is -1 for left and 1 for right and only shifts the joint, to x = -0.05 or 0.05; the
    /// shapes are centred on it, so both legs share them.
    /// </summary>
    private static void Leg(Transform hips, string name, float side)
    {
        var leg = Joint(hips, name, new Vector3(0.05f * side, 0f, 0f));
        Shape(leg, "Thigh", MeshShape.Box, Trousers, new Vector3(0.062f, 0.085f, 0.066f), new Vector3(0f, -0.042f, 0f));
        Shape(leg, "Foot", MeshShape.Box, SkinDark, new Vector3(0.066f, 0.03f, 0.09f), new Vector3(0f, -0.095f, -0.012f));
    }

    /// <summary>A long arm ending in a clawed hand.</summary>
    private static void Arm(Transform torso, string name, float side)
    {
        // At 0.118 from the middle, the shoulder's inner edge is at 0.083, inside the chest's half
        // width of 0.095, which leaves no gap.
        var arm = Joint(torso, name, new Vector3(0.118f * side, 0.15f, 0f));
        Shape(arm, "Shoulder", MeshShape.Sphere, Shirt, new Vector3(0.07f, 0.07f, 0.07f), Vector3.Zero);
        Shape(arm, "Limb", MeshShape.Box, Skin, new Vector3(0.046f, 0.13f, 0.05f), new Vector3(0f, -0.07f, 0f));
        Shape(arm, "Hand", MeshShape.Sphere, SkinDark, new Vector3(0.056f, 0.05f, 0.056f), new Vector3(0f, -0.142f, 0f));
        // Gives three claws at x = -0.016, 0 and 0.016, turned half round to point down. Their
        // upper ends, at -0.158, sit inside the hand, which ends at -0.167.
        for (var claw = -1; claw <= 1; claw++)
        {
            Tilted(arm, "Claw", MeshShape.Cone, Bone, new Vector3(0.014f, 0.04f, 0.014f),
                new Vector3(0.016f * claw, -0.178f, -0.012f), new Vector3(180f, 0f, 0f));
        }
    }
}
