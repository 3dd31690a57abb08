using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using static CorridorClash.Game.Play.FigureParts;

namespace CorridorClash.Game.Play;

/// <summary>
/// The player's figure: a young swordsman in a blue tunic and red cape with a sword in the right hand, about
/// 0.43 tall on a 0.5 board cell, facing −z.
/// </summary>
public static class HeroFigure
{
    public const float HipHeight = 0.13f;

    private static readonly Color Skin = new(255, 212, 170);
    private static readonly Color Hair = new(96, 58, 34);
    private static readonly Color Tunic = new(44, 110, 224);
    private static readonly Color TunicDark = new(30, 76, 170);
    private static readonly Color Trousers = new(40, 48, 88);
    private static readonly Color Leather = new(120, 72, 36);
    private static readonly Color Cape = new(208, 44, 52);
    private static readonly Color Gold = new(250, 196, 48);
    private static readonly Color Steel = new(226, 234, 244);
    private static readonly Color Eye = new(30, 30, 44);

    /// <summary>Builds the joints and shapes under <paramref name="model"/>.</summary>
    public static void Build(Transform model)
    {
        var hips = Joint(model, RoleJointNames.Hips, new Vector3(0f, HipHeight, 0f));
        Leg(hips, RoleJointNames.LegLeft, -1f);
        Leg(hips, RoleJointNames.LegRight, 1f);

        var torso = Joint(hips, RoleJointNames.Torso, Vector3.Zero);
        Shape(torso, "Belt", MeshShape.Box, Leather, new Vector3(0.135f, 0.034f, 0.085f), new Vector3(0f, 0.012f, 0f));
        Shape(torso, "Buckle", MeshShape.Box, Gold, new Vector3(0.03f, 0.024f, 0.01f), new Vector3(0f, 0.012f, -0.044f));
        Shape(torso, "Chest", MeshShape.Box, Tunic, new Vector3(0.14f, 0.115f, 0.085f), new Vector3(0f, 0.085f, 0f));
        Shape(torso, "Collar", MeshShape.Box, TunicDark, new Vector3(0.11f, 0.02f, 0.07f), new Vector3(0f, 0.146f, 0f));
        Shape(torso, "Cape", MeshShape.Box, Cape, new Vector3(0.13f, 0.15f, 0.012f), new Vector3(0f, 0.075f, 0.05f));

        var head = Joint(torso, RoleJointNames.Head, new Vector3(0f, 0.15f, 0f));
        Shape(head, "Face", MeshShape.Sphere, Skin, new Vector3(0.13f, 0.13f, 0.125f), new Vector3(0f, 0.064f, 0f));
        Shape(head, "Hair", MeshShape.Sphere, Hair, new Vector3(0.138f, 0.085f, 0.135f), new Vector3(0f, 0.1f, 0.01f));
        Shape(head, "Fringe", MeshShape.Box, Hair, new Vector3(0.1f, 0.03f, 0.03f), new Vector3(0f, 0.112f, -0.05f));
        Shape(head, "Band", MeshShape.Box, Cape, new Vector3(0.142f, 0.018f, 0.13f), new Vector3(0f, 0.09f, 0.004f));
        Shape(head, "EyeLeft", MeshShape.Sphere, Eye, new Vector3(0.02f, 0.026f, 0.02f), new Vector3(-0.028f, 0.066f, -0.058f));
        Shape(head, "EyeRight", MeshShape.Sphere, Eye, new Vector3(0.02f, 0.026f, 0.02f), new Vector3(0.028f, 0.066f, -0.058f));

        Arm(torso, RoleJointNames.ArmLeft, -1f);
        var swordArm = Arm(torso, RoleJointNames.ArmRight, 1f);
        Sword(swordArm);
    }

    private static void Leg(Transform hips, string name, float side)
    {
        var leg = Joint(hips, name, new Vector3(0.036f * side, 0f, 0f));
        Shape(leg, "Thigh", MeshShape.Box, Trousers, new Vector3(0.052f, 0.1f, 0.06f), new Vector3(0f, -0.05f, 0f));
        Shape(leg, "Boot", MeshShape.Box, Leather, new Vector3(0.058f, 0.038f, 0.082f), new Vector3(0f, -0.111f, -0.01f));
    }

    private static Transform Arm(Transform torso, string name, float side)
    {
        var arm = Joint(torso, name, new Vector3(0.088f * side, 0.132f, 0f));
        Shape(arm, "Shoulder", MeshShape.Sphere, TunicDark, new Vector3(0.052f, 0.052f, 0.052f), Vector3.Zero);
        Shape(arm, "Sleeve", MeshShape.Box, Tunic, new Vector3(0.038f, 0.1f, 0.042f), new Vector3(0f, -0.05f, 0f));
        Shape(arm, "Hand", MeshShape.Sphere, Skin, new Vector3(0.04f, 0.04f, 0.04f), new Vector3(0f, -0.108f, 0f));
        return arm;
    }

    /// <summary>Held in the right hand, blade along the hand's −z: forwards while the arm hangs.</summary>
    private static void Sword(Transform arm)
    {
        var grip = Joint(arm, RoleJointNames.Weapon, new Vector3(0f, -0.108f, 0f));
        Shape(grip, "Hilt", MeshShape.Box, Leather, new Vector3(0.014f, 0.014f, 0.05f), new Vector3(0f, 0f, 0.006f));
        Shape(grip, "Pommel", MeshShape.Sphere, Gold, new Vector3(0.02f, 0.02f, 0.02f), new Vector3(0f, 0f, 0.032f));
        Shape(grip, "Guard", MeshShape.Box, Gold, new Vector3(0.064f, 0.014f, 0.014f), new Vector3(0f, 0f, -0.024f));
        Shape(grip, "Blade", MeshShape.Box, Steel, new Vector3(0.022f, 0.008f, 0.17f), new Vector3(0f, 0f, -0.114f));
        Tilted(grip, "Tip", MeshShape.Box, Steel, new Vector3(0.0156f, 0.008f, 0.0156f), new Vector3(0f, 0f, -0.199f),
            new Vector3(0f, 45f, 0f));
    }
}
