/*
 * Assembles the player's model from boxes, spheres and cylinders hung on a tree of joints: the
 * hips carry the legs and torso, the torso carries the head and arms, and the right arm carries
 * the weapon grip. Each offset is measured from its own joint, so moving a joint moves everything
 * below it. Build works from the hips outwards because a joint needs its parent's transform, then
 * hands the finished arms to Sword and Accessory. The look supplies the scale, most colours and
 * the choice of extras, and nothing is kept between calls.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using static CorridorClash.Game.Play.FigureParts;

namespace CorridorClash.Game.Play;

/// <summary>
/// The player's figure: a young swordsman in a blue tunic and red cape with a sword in the right hand, about
/// 0.43 tall on a 0.5 board cell, facing −z. A wardrobe character (<see cref="HeroLook"/>) recolours the same
/// parts, stretches the body a little and swaps the headwear and the accessory.
/// </summary>
public static class HeroFigure
{
    /// <summary>
    /// Equals the length of a leg: the boot is centred 0.111 below the hip and is 0.038 high, so
    /// its sole lies at 0.111 + 0.019 = 0.13 and rests at the model's y = 0. Change it together
    /// with the boot.
    /// </summary>
    public const float HipHeight = 0.13f;

    /// <summary>
    /// Blade and eye colours are fixed here, so no look can recolour them.
    /// </summary>
    private static readonly Color Steel = new(226, 234, 244);
    private static readonly Color Eye = new(30, 30, 44);

    /// <summary>Builds today's swordsman under <paramref name="model"/>.</summary>
    public static void Build(Transform model) => Build(model, HeroLook.Classic);

    /// <summary>Builds the joints and shapes of <paramref name="look"/> under <paramref name="model"/>.</summary>
    public static void Build(Transform model, HeroLook look)
    {
        // Proportions stretch the whole figure about its feet, so the joints the poses turn stay where they are
        // relative to the body and the hips stay on the board.
        model.LocalScale = new Vector3(look.Width, look.Height, look.Width);
        // Nothing clears earlier children, so a second call on the same model adds a second set of
        // parts.
        var hips = Joint(model, RoleJointNames.Hips, new Vector3(0f, HipHeight, 0f));
        Leg(hips, RoleJointNames.LegLeft, -1f, look);
        Leg(hips, RoleJointNames.LegRight, 1f, look);

        // Shares the hips' point but is a separate joint beside the legs, so leaning or twisting
        // the torso carries the head, arms and cape along and leaves the legs standing.
        var torso = Joint(hips, RoleJointNames.Torso, Vector3.Zero);
        Shape(torso, "Belt", MeshShape.Box, look.Leather, new Vector3(0.135f, 0.034f, 0.085f), new Vector3(0f, 0.012f, 0f));
        Shape(torso, "Buckle", MeshShape.Box, look.Trim, new Vector3(0.03f, 0.024f, 0.01f), new Vector3(0f, 0.012f, -0.044f));
        Shape(torso, "Chest", MeshShape.Box, look.Tunic, new Vector3(0.14f, 0.115f, 0.085f), new Vector3(0f, 0.085f, 0f));
        Shape(torso, "Collar", MeshShape.Box, look.TunicDark, new Vector3(0.11f, 0.02f, 0.07f), new Vector3(0f, 0.146f, 0f));
        // The back is +z: the cape's inner face is at 0.044, just clear of the chest's back at
        // 0.0425.
        Shape(torso, "Cape", MeshShape.Box, look.Cape, new Vector3(0.13f, 0.15f, 0.012f), new Vector3(0f, 0.075f, 0.05f));

        var head = Joint(torso, RoleJointNames.Head, new Vector3(0f, 0.15f, 0f));
        Shape(head, "Face", MeshShape.Sphere, look.Skin, new Vector3(0.13f, 0.13f, 0.125f), new Vector3(0f, 0.064f, 0f));
        Shape(head, "Hair", MeshShape.Sphere, look.Hair, new Vector3(0.138f, 0.085f, 0.135f), new Vector3(0f, 0.1f, 0.01f));
        Shape(head, "Fringe", MeshShape.Box, look.Hair, new Vector3(0.1f, 0.03f, 0.03f), new Vector3(0f, 0.112f, -0.05f));
        // The eyes are centred close to the face's surface, so about half of each shows; a larger
        // face would swallow them.
        Shape(head, "EyeLeft", MeshShape.Sphere, Eye, new Vector3(0.02f, 0.026f, 0.02f), new Vector3(-0.028f, 0.066f, -0.058f));
        Shape(head, "EyeRight", MeshShape.Sphere, Eye, new Vector3(0.02f, 0.026f, 0.02f), new Vector3(0.028f, 0.066f, -0.058f));

        var shieldArm = Arm(torso, RoleJointNames.ArmLeft, -1f, look);
        var swordArm = Arm(torso, RoleJointNames.ArmRight, 1f, look);
        Sword(swordArm, look);
        Headwear(head, look);
        Accessory(torso, shieldArm, look);
    }

    private static void Leg(Transform hips, string name, float side, HeroLook look)
    {
        // The side is −1 for left and 1 for right and only mirrors x, giving hips at −0.036 and
        // 0.036.
        var leg = Joint(hips, name, new Vector3(0.036f * side, 0f, 0f));
        Shape(leg, "Thigh", MeshShape.Box, look.Trousers, new Vector3(0.052f, 0.1f, 0.06f), new Vector3(0f, -0.05f, 0f));
        Shape(leg, "Boot", MeshShape.Box, look.Leather, new Vector3(0.058f, 0.038f, 0.082f), new Vector3(0f, -0.111f, -0.01f));
    }

    private static Transform Arm(Transform torso, string name, float side, HeroLook look)
    {
        // At 0.088 the shoulder ball, radius 0.026, reaches in to 0.062 and so overlaps the chest,
        // whose side is at 0.07; this hides the seam when the arm turns.
        var arm = Joint(torso, name, new Vector3(0.088f * side, 0.132f, 0f));
        Shape(arm, "Shoulder", MeshShape.Sphere, look.TunicDark, new Vector3(0.052f, 0.052f, 0.052f), Vector3.Zero);
        Shape(arm, "Sleeve", MeshShape.Box, look.Tunic, new Vector3(0.038f, 0.1f, 0.042f), new Vector3(0f, -0.05f, 0f));
        Shape(arm, "Hand", MeshShape.Sphere, look.Skin, new Vector3(0.04f, 0.04f, 0.04f), new Vector3(0f, -0.108f, 0f));
        return arm;
    }

    /// <summary>Held in the right hand, blade along the hand's −z: forwards while the arm hangs.</summary>
    private static void Sword(Transform arm, HeroLook look)
    {
        // The same −0.108 as the hand's centre, so the sword pivots inside the fist; move both
        // together.
        var grip = Joint(arm, RoleJointNames.Weapon, new Vector3(0f, -0.108f, 0f));
        Shape(grip, "Hilt", MeshShape.Box, look.Leather, new Vector3(0.014f, 0.014f, 0.05f), new Vector3(0f, 0f, 0.006f));
        Shape(grip, "Pommel", MeshShape.Sphere, look.Trim, new Vector3(0.02f, 0.02f, 0.02f), new Vector3(0f, 0f, 0.032f));
        Shape(grip, "Guard", MeshShape.Box, look.Trim, new Vector3(0.064f, 0.014f, 0.014f), new Vector3(0f, 0f, -0.024f));
        Shape(grip, "Blade", MeshShape.Box, Steel, new Vector3(0.022f, 0.008f, 0.17f), new Vector3(0f, 0f, -0.114f));
        // A square of side 0.0156 turned 45 degrees has a diagonal of about 0.022, the blade's
        // width. Centred on the blade's end at −0.114 − 0.085 = −0.199, its front half forms the
        // point.
        Tilted(grip, "Tip", MeshShape.Box, Steel, new Vector3(0.0156f, 0.008f, 0.0156f), new Vector3(0f, 0f, -0.199f),
            new Vector3(0f, 45f, 0f));
    }

    private static void Headwear(Transform head, HeroLook look)
    {
        // A value without a case adds no headwear. Bands, hats and caps take the cape's colour, so
        // recolouring the cape changes them too.
        switch (look.Headwear)
        {
            case HeroHeadwear.Band:
                Shape(head, "Band", MeshShape.Box, look.Cape, new Vector3(0.142f, 0.018f, 0.13f), new Vector3(0f, 0.09f, 0.004f));
                break;
            case HeroHeadwear.Hair:
                Shape(head, "Tuft", MeshShape.Sphere, look.Hair, new Vector3(0.09f, 0.06f, 0.09f), new Vector3(0f, 0.142f, 0.02f));
                break;
            case HeroHeadwear.PointedHat:
                Shape(head, "HatBrim", MeshShape.Cylinder, look.Cape, new Vector3(0.19f, 0.012f, 0.19f), new Vector3(0f, 0.118f, 0f));
                // Spans 0.12 to 0.24, sinking into the brim below and into the tip ball above,
                // which leaves no gaps.
                Shape(head, "HatCone", MeshShape.Cylinder, look.Cape, new Vector3(0.09f, 0.12f, 0.09f), new Vector3(0f, 0.18f, 0f));
                Shape(head, "HatTip", MeshShape.Sphere, look.Trim, new Vector3(0.03f, 0.03f, 0.03f), new Vector3(0f, 0.245f, 0f));
                break;
            case HeroHeadwear.Cap:
                Shape(head, "CapTop", MeshShape.Sphere, look.Cape, new Vector3(0.145f, 0.07f, 0.14f), new Vector3(0f, 0.118f, 0.004f));
                Shape(head, "CapBrim", MeshShape.Box, look.Cape, new Vector3(0.1f, 0.01f, 0.05f), new Vector3(0f, 0.1f, -0.07f));
                break;
            case HeroHeadwear.Crown:
                Shape(head, "CrownRing", MeshShape.Cylinder, look.Trim, new Vector3(0.1f, 0.03f, 0.1f), new Vector3(0f, 0.14f, 0f));
                // Set at the ring's radius, 0.05, on the front, so half of the gem stands out.
                Shape(head, "CrownGem", MeshShape.Sphere, look.Cape, new Vector3(0.02f, 0.02f, 0.02f), new Vector3(0f, 0.14f, -0.05f));
                break;
        }
    }

    private static void Accessory(Transform torso, Transform leftArm, HeroLook look)
    {
        switch (look.Accessory)
        {
            case HeroAccessory.Shield:
                // Hung on the arm rather than the torso, so it swings with the left arm; −x is
                // outwards on that side.
                Shape(leftArm, "Shield", MeshShape.Cylinder, look.Trim, new Vector3(0.09f, 0.012f, 0.09f), new Vector3(-0.03f, -0.06f, 0f));
                break;
            case HeroAccessory.Scarf:
                Shape(torso, "Scarf", MeshShape.Box, look.Cape, new Vector3(0.13f, 0.03f, 0.095f), new Vector3(0f, 0.14f, 0f));
                Shape(torso, "ScarfEnd", MeshShape.Box, look.Cape, new Vector3(0.03f, 0.06f, 0.012f), new Vector3(0.03f, 0.11f, -0.048f));
                break;
            case HeroAccessory.Satchel:
                // Reaches from 0.045 to 0.075 behind the torso, so it passes through the cape,
                // whose back is at 0.056, and shows outside it.
                Shape(torso, "Satchel", MeshShape.Box, look.Leather, new Vector3(0.08f, 0.07f, 0.03f), new Vector3(0f, 0.07f, 0.06f));
                break;
        }
    }
}
