using System.Numerics;
using static CorridorClash.Game.Play.HeroMotions;
using static CorridorClash.Game.Play.PoseCurves;

namespace CorridorClash.Game.Play;

/// <summary>
/// The player's six sword attacks. Each winds up, strikes at half the clip (when the attack sound plays), and
/// settles back towards the standing pose by the end. A weapon pitch of −90 lays the blade along the arm.
/// </summary>
public static class HeroAttackMotions
{
    /// <summary>Sword raised high behind the head, brought straight down with a step in.</summary>
    public static void Chop(float t, out RolePoseFrame f)
    {
        f = default;
        f.BodyOffset = new Vector3(0f,
            Keys(t, [0f, 0f, 0.35f, 0.01f, 0.5f, -0.022f, 0.8f, -0.02f, 1f, 0f]),
            Keys(t, [0f, 0f, 0.5f, -0.03f, 0.8f, -0.03f, 1f, 0f]));
        f.Torso = new Vector3(Keys(t, [0f, 0f, 0.35f, 14f, 0.5f, -24f, 0.8f, -16f, 1f, 0f]), 0f, 0f);
        f.Head = new Vector3(Keys(t, [0f, 0f, 0.35f, 10f, 0.5f, 10f, 1f, 0f]), 0f, 0f);
        f.ArmRight = new Vector3(Keys(t, [0f, 25f, 0.35f, 172f, 0.5f, 38f, 0.8f, 38f, 1f, 25f]), 0f,
            Keys(t, [0f, 10f, 0.35f, 4f, 1f, 10f]));
        f.Weapon = new Vector3(Keys(t, [0f, SwordRest, 0.35f, 20f, 0.5f, -55f, 0.8f, -55f, 1f, SwordRest]), 0f, 0f);
        f.ArmLeft = new Vector3(Keys(t, [0f, 8f, 0.35f, 130f, 0.5f, 25f, 1f, 8f]), 0f, -8f);
        f.LegLeft = new Vector3(Keys(t, [0f, 0f, 0.35f, 15f, 0.5f, 32f, 0.8f, 28f, 1f, 0f]), 0f, 0f);
        f.LegRight = new Vector3(Keys(t, [0f, 0f, 0.5f, -18f, 0.8f, -15f, 1f, 0f]), 0f, 0f);
    }

    /// <summary>Wound up to the right, swept flat across to the left with the body turning into it.</summary>
    public static void SideSlash(float t, out RolePoseFrame f)
    {
        f = default;
        f.BodyOffset = new Vector3(0f, Keys(t, [0f, 0f, 0.3f, -0.018f, 0.75f, -0.018f, 1f, 0f]), 0f);
        f.Torso = new Vector3(0f, Keys(t, [0f, 0f, 0.3f, -38f, 0.55f, 38f, 0.75f, 32f, 1f, 0f]), 0f);
        f.ArmRight = new Vector3(Keys(t, [0f, 25f, 0.3f, 82f, 0.6f, 86f, 1f, 25f]),
            Keys(t, [0f, 0f, 0.3f, -85f, 0.55f, 78f, 0.75f, 78f, 1f, 0f]), 10f);
        f.Weapon = new Vector3(Keys(t, [0f, SwordRest, 0.3f, -80f, 0.75f, -80f, 1f, SwordRest]), 0f, 0f);
        f.ArmLeft = new Vector3(Keys(t, [0f, 8f, 0.55f, 40f, 1f, 8f]), 0f, Keys(t, [0f, -8f, 0.3f, -50f, 0.55f, -20f, 1f, -8f]));
        f.LegLeft = new Vector3(0f, 0f, Keys(t, [0f, -3f, 0.3f, -14f, 0.75f, -14f, 1f, -3f]));
        f.LegRight = new Vector3(0f, 0f, Keys(t, [0f, 3f, 0.3f, 14f, 0.75f, 14f, 1f, 3f]));
    }

    /// <summary>Drawn back at the shoulder, then a lunge with the blade straight ahead.</summary>
    public static void Thrust(float t, out RolePoseFrame f)
    {
        f = default;
        f.BodyOffset = new Vector3(0f,
            Keys(t, [0f, 0f, 0.3f, -0.01f, 0.5f, -0.028f, 0.72f, -0.028f, 1f, 0f]),
            Keys(t, [0f, 0f, 0.3f, 0.02f, 0.5f, -0.055f, 0.72f, -0.055f, 1f, 0f]));
        f.Body = new Vector3(Keys(t, [0f, 0f, 0.5f, -14f, 0.72f, -14f, 1f, 0f]), 0f, 0f);
        f.Torso = new Vector3(0f, Keys(t, [0f, 0f, 0.3f, -32f, 0.5f, 26f, 0.72f, 22f, 1f, 0f]), 0f);
        f.ArmRight = new Vector3(Keys(t, [0f, 25f, 0.3f, 55f, 0.5f, 92f, 0.72f, 92f, 1f, 25f]),
            Keys(t, [0f, 0f, 0.3f, -30f, 0.5f, 0f]), 6f);
        f.Weapon = new Vector3(Keys(t, [0f, SwordRest, 0.3f, -45f, 0.5f, -90f, 0.72f, -90f, 1f, SwordRest]), 0f, 0f);
        f.ArmLeft = new Vector3(Keys(t, [0f, 8f, 0.3f, 55f, 0.5f, -45f, 0.72f, -40f, 1f, 8f]), 0f, -12f);
        f.LegLeft = new Vector3(Keys(t, [0f, 0f, 0.3f, 10f, 0.5f, 48f, 0.72f, 48f, 1f, 0f]), 0f, 0f);
        f.LegRight = new Vector3(Keys(t, [0f, 0f, 0.5f, -38f, 0.72f, -38f, 1f, 0f]), 0f, 0f);
    }

    /// <summary>A full turn on a little hop, the blade held straight out to the side.</summary>
    public static void Spin(float t, out RolePoseFrame f)
    {
        f = default;
        // One turn to the left after a short wind-up to the right; 360 degrees ends facing forward again.
        f.Body = new Vector3(0f, Keys(t, [0f, 0f, 0.2f, -35f, 0.7f, 360f]), 0f);
        f.BodyOffset = new Vector3(0f, Keys(t, [0f, 0f, 0.2f, -0.018f, 0.45f, 0.035f, 0.7f, 0f]), 0f);
        f.ArmRight = new Vector3(Keys(t, [0f, 25f, 0.2f, 10f, 0.85f, 10f, 1f, 25f]), 0f,
            Keys(t, [0f, 10f, 0.2f, 82f, 0.7f, 86f, 0.9f, 30f, 1f, 10f]));
        f.Weapon = new Vector3(Keys(t, [0f, SwordRest, 0.2f, -90f, 0.8f, -90f, 1f, SwordRest]), 0f, 0f);
        f.ArmLeft = new Vector3(8f, 0f, Keys(t, [0f, -8f, 0.2f, -65f, 0.7f, -65f, 1f, -8f]));
        f.LegLeft = new Vector3(Keys(t, [0f, 0f, 0.45f, 28f, 0.7f, 0f]), 0f, -3f);
        f.LegRight = new Vector3(Keys(t, [0f, 0f, 0.45f, -18f, 0.7f, 0f]), 0f, 3f);
    }

    /// <summary>A deep crouch, then the blade rises from low behind to high overhead as the body springs up.</summary>
    public static void Uppercut(float t, out RolePoseFrame f)
    {
        f = default;
        f.BodyOffset = new Vector3(0f, Keys(t, [0f, 0f, 0.3f, -0.038f, 0.55f, 0.045f, 0.72f, 0.03f, 1f, 0f]), 0f);
        f.Torso = new Vector3(Keys(t, [0f, 0f, 0.3f, -28f, 0.55f, 16f, 0.75f, 10f, 1f, 0f]), 0f, 0f);
        f.Head = new Vector3(Keys(t, [0f, 0f, 0.3f, 18f, 0.55f, 18f, 1f, 0f]), 0f, 0f);
        f.ArmRight = new Vector3(Keys(t, [0f, 25f, 0.3f, -45f, 0.55f, 176f, 0.75f, 160f, 1f, 25f]), 0f,
            Keys(t, [0f, 10f, 0.3f, 22f, 0.55f, 4f, 1f, 10f]));
        f.Weapon = new Vector3(Keys(t, [0f, SwordRest, 0.3f, -70f, 0.55f, -25f, 1f, SwordRest]), 0f, 0f);
        f.ArmLeft = new Vector3(Keys(t, [0f, 8f, 0.3f, 35f, 0.55f, -35f, 1f, 8f]), 0f, -15f);
        f.LegLeft = new Vector3(Keys(t, [0f, 0f, 0.3f, 38f, 0.55f, -6f, 1f, 0f]), 0f, -4f);
        f.LegRight = new Vector3(Keys(t, [0f, 0f, 0.3f, -14f, 0.55f, 12f, 1f, 0f]), 0f, 4f);
    }

    /// <summary>Crouch, leap with both arms high, and smash down on landing.</summary>
    public static void LeapSmash(float t, out RolePoseFrame f)
    {
        f = default;
        f.BodyOffset = new Vector3(0f,
            Keys(t, [0f, 0f, 0.2f, -0.032f, 0.4f, 0.1f, 0.5f, 0f, 0.6f, -0.038f, 0.85f, -0.022f, 1f, 0f]),
            Keys(t, [0f, 0f, 0.4f, -0.03f, 0.5f, -0.05f, 0.85f, -0.05f, 1f, 0f]));
        f.Torso = new Vector3(Keys(t, [0f, 0f, 0.2f, -16f, 0.4f, 16f, 0.55f, -32f, 0.85f, -24f, 1f, 0f]), 0f, 0f);
        f.Head = new Vector3(Keys(t, [0f, 0f, 0.4f, 12f, 0.55f, 20f, 1f, 0f]), 0f, 0f);
        f.ArmRight = new Vector3(Keys(t, [0f, 25f, 0.2f, 40f, 0.4f, 176f, 0.5f, 60f, 0.6f, 32f, 0.85f, 32f, 1f, 25f]),
            Keys(t, [0.2f, 0f, 0.4f, 18f, 0.6f, 10f, 1f, 0f]), 8f);
        f.ArmLeft = new Vector3(Keys(t, [0f, 8f, 0.2f, 20f, 0.4f, 170f, 0.5f, 60f, 0.6f, 36f, 0.85f, 30f, 1f, 8f]),
            Keys(t, [0.2f, 0f, 0.4f, -18f, 0.6f, -10f, 1f, 0f]), -8f);
        f.Weapon = new Vector3(Keys(t, [0f, SwordRest, 0.4f, 30f, 0.5f, -60f, 0.85f, -60f, 1f, SwordRest]), 0f, 0f);
        f.LegLeft = new Vector3(Keys(t, [0f, 0f, 0.2f, 25f, 0.4f, 48f, 0.5f, 20f, 0.6f, 34f, 1f, 0f]), 0f, 0f);
        f.LegRight = new Vector3(Keys(t, [0f, 0f, 0.2f, -10f, 0.4f, 22f, 0.5f, -20f, 0.6f, -26f, 1f, 0f]), 0f, 0f);
    }
}
