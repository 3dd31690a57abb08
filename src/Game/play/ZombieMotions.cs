using System.Numerics;
using static CorridorClash.Game.Play.PoseCurves;

namespace CorridorClash.Game.Play;

/// <summary>
/// The enemy's movements. Every pose keeps the hunch: the torso tipped forward and the head tipped back up to
/// look ahead; the time t is the clip's normalized time throughout.
/// </summary>
public static class ZombieMotions
{
    private const float Hunch = -26f;
    private const float LookUp = 22f;

    /// <summary>A slow sway with the head lolling and the arms hanging.</summary>
    public static void Idle(float t, out RolePoseFrame f)
    {
        var sway = Wave(t);
        f = default;
        f.BodyOffset = new Vector3(0f, 0.004f * Wave(t * 2f), 0f);
        f.Body = new Vector3(0f, 0f, 3f * sway);
        f.Torso = new Vector3(Hunch + 3f * Wave(t, 0.25f), 0f, 0f);
        f.Head = new Vector3(LookUp + 4f * Wave(t, 0.15f), 0f, 9f * sway);
        f.ArmLeft = new Vector3(18f + 6f * sway, 0f, -10f);
        f.ArmRight = new Vector3(18f - 6f * sway, 0f, 10f);
        f.LegLeft = new Vector3(0f, 0f, -5f);
        f.LegRight = new Vector3(0f, 0f, 5f);
    }

    /// <summary>The shuffle: short steps, rocking side to side, both arms reaching forward.</summary>
    public static void Walk(float t, out RolePoseFrame f)
    {
        var swing = Wave(t);
        f = default;
        f.BodyOffset = new Vector3(0f, 0.009f * MathF.Abs(MathF.Cos(t * MathF.Tau)) - 0.004f, 0f);
        f.Body = new Vector3(0f, 0f, 7f * swing);
        f.Torso = new Vector3(Hunch - 4f, -5f * swing, 0f);
        f.Head = new Vector3(LookUp + 2f, 0f, -7f * swing);
        f.ArmLeft = new Vector3(78f + 9f * swing, 0f, -6f);
        f.ArmRight = new Vector3(78f - 9f * swing, 0f, 6f);
        f.LegLeft = new Vector3(24f * swing, 0f, -5f);
        f.LegRight = new Vector3(-24f * swing, 0f, 5f);
    }

    /// <summary>A loping run, bent low, arms pumping.</summary>
    public static void Run(float t, out RolePoseFrame f)
    {
        var swing = Wave(t);
        f = default;
        f.BodyOffset = new Vector3(0f, 0.022f * MathF.Abs(MathF.Cos(t * MathF.Tau)) - 0.012f, 0f);
        f.Body = new Vector3(-8f, 0f, 4f * swing);
        f.Torso = new Vector3(Hunch - 14f, -8f * swing, 0f);
        f.Head = new Vector3(LookUp + 14f, 0f, 0f);
        f.ArmLeft = new Vector3(50f - 35f * swing, 0f, -12f);
        f.ArmRight = new Vector3(50f + 35f * swing, 0f, 12f);
        f.LegLeft = new Vector3(44f * swing, 0f, -4f);
        f.LegRight = new Vector3(-44f * swing, 0f, 4f);
    }

    /// <summary>Rears up with both claws high, then lunges and rakes them down crosswise at half the clip.</summary>
    public static void LungeClaw(float t, out RolePoseFrame f)
    {
        f = default;
        f.BodyOffset = new Vector3(0f,
            Keys(t, [0f, 0f, 0.35f, 0.012f, 0.5f, -0.018f, 0.65f, -0.018f, 1f, 0f]),
            Keys(t, [0f, 0f, 0.35f, 0.028f, 0.5f, -0.065f, 0.65f, -0.065f, 1f, 0f]));
        f.Torso = new Vector3(Keys(t, [0f, Hunch, 0.35f, 6f, 0.5f, -55f, 0.65f, -50f, 1f, Hunch]), 0f, 0f);
        f.Head = new Vector3(Keys(t, [0f, LookUp, 0.35f, 30f, 0.5f, 48f, 0.65f, 44f, 1f, LookUp]), 0f, 0f);
        f.ArmLeft = new Vector3(Keys(t, [0f, 18f, 0.35f, 168f, 0.5f, 48f, 0.65f, 38f, 1f, 18f]), 0f,
            Keys(t, [0f, -10f, 0.35f, -38f, 0.5f, 18f, 0.65f, 18f, 1f, -10f]));
        f.ArmRight = new Vector3(Keys(t, [0f, 18f, 0.32f, 160f, 0.47f, 40f, 0.65f, 34f, 1f, 18f]), 0f,
            Keys(t, [0f, 10f, 0.32f, 38f, 0.47f, -18f, 0.65f, -18f, 1f, 10f]));
        f.LegLeft = new Vector3(Keys(t, [0f, 0f, 0.35f, -10f, 0.5f, 36f, 0.65f, 36f, 1f, 0f]), 0f, -5f);
        f.LegRight = new Vector3(Keys(t, [0f, 0f, 0.5f, -26f, 0.65f, -26f, 1f, 0f]), 0f, 5f);
    }

    /// <summary>A jolt, the knees give, and the body topples onto its left side and lies still.</summary>
    public static void CollapseSideways(float t, out RolePoseFrame f)
    {
        f = default;
        f.BodyOffset = new Vector3(
            Keys(t, [0f, 0f, 0.3f, 0.01f, 0.75f, -0.07f]),
            Keys(t, [0f, 0f, 0.15f, 0.012f, 0.45f, -0.045f, 0.75f, -0.075f, 0.83f, -0.065f, 0.92f, -0.075f]),
            0f);
        f.Body = new Vector3(0f, 0f, Keys(t, [0f, 0f, 0.3f, -10f, 0.75f, 86f, 0.83f, 78f, 0.92f, 86f]));
        f.Torso = new Vector3(Keys(t, [0f, Hunch, 0.15f, 6f, 0.4f, -40f, 0.8f, -12f]), 0f, 0f);
        f.Head = new Vector3(Keys(t, [0f, LookUp, 0.15f, -12f, 0.6f, 30f]), 0f, Keys(t, [0.3f, 0f, 0.8f, 28f]));
        f.ArmLeft = new Vector3(Keys(t, [0f, 18f, 0.3f, 50f, 0.8f, 120f]), 0f, Keys(t, [0f, -10f, 0.3f, -55f, 0.8f, -30f]));
        f.ArmRight = new Vector3(Keys(t, [0f, 18f, 0.35f, 70f, 0.8f, 30f]), 0f, Keys(t, [0f, 10f, 0.8f, 45f]));
        f.LegLeft = new Vector3(Keys(t, [0f, 0f, 0.45f, 34f, 1f, 40f]), 0f, -5f);
        f.LegRight = new Vector3(Keys(t, [0f, 0f, 0.45f, 20f, 1f, 12f]), 0f, 10f);
    }
}
