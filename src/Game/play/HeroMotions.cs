using System.Numerics;
using static CorridorClash.Game.Play.PoseCurves;

namespace CorridorClash.Game.Play;

/// <summary>
/// The player's standing, walking, running and dying movements. The sword arm stays a little forward so the
/// blade reads in front of the figure; the time t is the clip's normalized time throughout.
/// </summary>
public static class HeroMotions
{
    /// <summary>How far forward the sword arm hangs at rest.</summary>
    public const float SwordArmRest = 25f;

    /// <summary>How far the blade is tipped up from straight ahead at rest, so it reads against the body.</summary>
    public const float SwordRest = 20f;

    /// <summary>Slow breathing, sword held low and forward.</summary>
    public static void Idle(float t, out RolePoseFrame f)
    {
        var breath = Wave(t);
        f = default;
        f.BodyOffset = new Vector3(0f, 0.004f * breath, 0f);
        f.Torso = new Vector3(2f * breath, 0f, 0f);
        f.Head = new Vector3(-2f * Wave(t, 0.1f), 0f, 0f);
        f.ArmLeft = new Vector3(8f + 3f * breath, 0f, -8f);
        f.ArmRight = new Vector3(SwordArmRest + 3f * breath, 0f, 10f);
        f.Weapon = new Vector3(SwordRest, 0f, 0f);
        f.LegLeft = new Vector3(0f, 0f, -3f);
        f.LegRight = new Vector3(0f, 0f, 3f);
    }

    /// <summary>Legs and the free arm swing in opposition; the hips bob twice a cycle.</summary>
    public static void Walk(float t, out RolePoseFrame f)
    {
        var swing = Wave(t);
        // Highest when the legs pass under the body, twice a cycle.
        var bob = MathF.Abs(MathF.Cos(t * MathF.Tau));
        f = default;
        f.BodyOffset = new Vector3(0f, 0.012f * bob - 0.006f, 0f);
        f.Body = new Vector3(-4f, 0f, 0f);
        f.Torso = new Vector3(-3f, 6f * swing, 0f);
        f.ArmLeft = new Vector3(-28f * swing, 0f, -6f);
        f.ArmRight = new Vector3(SwordArmRest + 18f * swing, 0f, 8f);
        f.Weapon = new Vector3(SwordRest, 0f, 0f);
        f.LegLeft = new Vector3(32f * swing, 0f, 0f);
        f.LegRight = new Vector3(-32f * swing, 0f, 0f);
    }

    /// <summary>Longer strides and arm pumps, leaning into the run, head up.</summary>
    public static void Run(float t, out RolePoseFrame f)
    {
        var swing = Wave(t);
        var bob = MathF.Abs(MathF.Cos(t * MathF.Tau));
        f = default;
        f.BodyOffset = new Vector3(0f, 0.026f * bob - 0.012f, 0f);
        f.Body = new Vector3(-16f, 0f, 0f);
        f.Torso = new Vector3(-4f, 10f * swing, 0f);
        f.Head = new Vector3(12f, -6f * swing, 0f);
        f.ArmLeft = new Vector3(-55f * swing, 0f, -10f);
        f.ArmRight = new Vector3(35f + 40f * swing, 0f, 12f);
        f.Weapon = new Vector3(-20f, 0f, 0f);
        f.LegLeft = new Vector3(58f * swing, 0f, 0f);
        f.LegRight = new Vector3(-58f * swing, 0f, 0f);
    }

    /// <summary>Staggers forward, then falls on the back, arms thrown over the head, and lies still.</summary>
    public static void FallBackward(float t, out RolePoseFrame f)
    {
        f = default;
        f.Body = new Vector3(Keys(t, [0f, 0f, 0.18f, -12f, 0.62f, 88f, 0.72f, 78f, 0.82f, 88f]), 0f, 0f);
        f.BodyOffset = new Vector3(0f,
            Keys(t, [0f, 0f, 0.18f, 0.005f, 0.62f, -0.085f, 0.72f, -0.07f, 0.82f, -0.085f]),
            Keys(t, [0f, 0f, 0.18f, -0.01f, 0.62f, 0.07f]));
        f.Torso = new Vector3(Keys(t, [0f, 0f, 0.18f, -10f, 0.62f, 4f]), 0f, 0f);
        f.Head = new Vector3(Keys(t, [0f, 0f, 0.18f, -18f, 0.62f, 14f, 0.8f, 8f]), 0f, Keys(t, [0.6f, 0f, 0.9f, 18f]));
        f.ArmLeft = new Vector3(Keys(t, [0f, 8f, 0.18f, 60f, 0.62f, 150f, 0.82f, 165f]), 0f,
            Keys(t, [0f, -8f, 0.62f, -50f, 0.82f, -60f]));
        f.ArmRight = new Vector3(Keys(t, [0f, SwordArmRest, 0.18f, 70f, 0.62f, 155f, 0.82f, 170f]), 0f,
            Keys(t, [0f, 10f, 0.62f, 45f, 0.82f, 60f]));
        f.Weapon = new Vector3(Keys(t, [0f, SwordRest, 0.62f, -40f]), 0f, 0f);
        f.LegLeft = new Vector3(Keys(t, [0f, 0f, 0.18f, 18f, 0.62f, 35f, 0.85f, 12f]), 0f, -6f);
        f.LegRight = new Vector3(Keys(t, [0f, 0f, 0.18f, -12f, 0.62f, 10f, 0.85f, 2f]), 0f, 6f);
    }
}
