/*
 * Turns a movement and a clip time into a whole pose by handing both to the matching function of
 * HeroMotions, HeroAttackMotions or ZombieMotions. It holds no state: RolePose calls it with the
 * current clip's movement, then does the blending and turns the joints itself.
 */
namespace CorridorClash.Game.Play;

/// <summary>Looks up the pose of a movement at a moment of its clip.</summary>
public static class RoleMotions
{
    /// <summary>The pose of <paramref name="motion"/> at normalized clip time <paramref name="t"/> (0 to 1).</summary>
    public static void Evaluate(RoleMotion motion, float t, out RolePoseFrame frame)
    {
        // The time goes on as it came, neither clamped nor wrapped here.
        switch (motion)
        {
            case RoleMotion.HeroIdle:
                HeroMotions.Idle(t, out frame);
                break;
            case RoleMotion.HeroWalk:
                HeroMotions.Walk(t, out frame);
                break;
            case RoleMotion.HeroRun:
                HeroMotions.Run(t, out frame);
                break;
            case RoleMotion.HeroChop:
                HeroAttackMotions.Chop(t, out frame);
                break;
            case RoleMotion.HeroSideSlash:
                HeroAttackMotions.SideSlash(t, out frame);
                break;
            case RoleMotion.HeroThrust:
                HeroAttackMotions.Thrust(t, out frame);
                break;
            case RoleMotion.HeroSpin:
                HeroAttackMotions.Spin(t, out frame);
                break;
            case RoleMotion.HeroUppercut:
                HeroAttackMotions.Uppercut(t, out frame);
                break;
            case RoleMotion.HeroLeapSmash:
                HeroAttackMotions.LeapSmash(t, out frame);
                break;
            case RoleMotion.HeroFallBackward:
                HeroMotions.FallBackward(t, out frame);
                break;
            case RoleMotion.ZombieIdle:
                ZombieMotions.Idle(t, out frame);
                break;
            case RoleMotion.ZombieWalk:
                ZombieMotions.Walk(t, out frame);
                break;
            case RoleMotion.ZombieRun:
                ZombieMotions.Run(t, out frame);
                break;
            case RoleMotion.ZombieLungeClaw:
                ZombieMotions.LungeClaw(t, out frame);
                break;
            case RoleMotion.ZombieCollapseSideways:
                ZombieMotions.CollapseSideways(t, out frame);
                break;
            // Takes RoleMotion.None and any value without a case above, so a movement added to the
            // enum but not here still compiles and shows this pose. All zeros means hips at their
            // rest position and joints unturned; an enemy then stands upright, since its hunch
            // comes only from the ZombieMotions poses.
            default:
                frame = default;
                break;
        }
    }
}
