/*
 * Ties each clip's name to the movement the figures show for it. RolePose asks here when the
 * playing clip changes or a one-shot clip restarts, keeps the answer, and passes it to
 * RoleMotions.Evaluate for each pose.
 */
namespace CorridorClash.Game.Play;

/// <summary>Which movement each clip of the role controllers shows on the figures.</summary>
public static class RoleMotionTable
{
    /// <summary>
    /// Names match by exact case. The index form of the initializer overwrites, so if two names
    /// held the same text, the later line would win without an error.
    /// </summary>
    private static readonly Dictionary<string, RoleMotion> ByClip = new(StringComparer.Ordinal)
    {
        [RoleAnimationNames.PlayerIdle] = RoleMotion.HeroIdle,
        [RoleAnimationNames.PlayerWalk] = RoleMotion.HeroWalk,
        [RoleAnimationNames.PlayerRun] = RoleMotion.HeroRun,
        ["JD_A2_1"] = RoleMotion.HeroChop,
        ["JD_A2_2"] = RoleMotion.HeroSideSlash,
        ["JD_A2_3"] = RoleMotion.HeroThrust,
        ["JD_A2_4"] = RoleMotion.HeroSpin,
        ["JD_A2_5"] = RoleMotion.HeroUppercut,
        ["JD_A2_6"] = RoleMotion.HeroLeapSmash,
        [RoleAnimationNames.PlayerDie] = RoleMotion.HeroFallBackward,
        [RoleAnimationNames.EnemyIdle] = RoleMotion.ZombieIdle,
        [RoleAnimationNames.EnemyWalk] = RoleMotion.ZombieWalk,
        [RoleAnimationNames.EnemyRun] = RoleMotion.ZombieRun,
        [RoleAnimationNames.EnemyAttack] = RoleMotion.ZombieLungeClaw,
        [RoleAnimationNames.EnemyDie] = RoleMotion.ZombieCollapseSideways,
    };

    /// <summary>The movement of the clip named <paramref name="clipName"/>; <see cref="RoleMotion.None"/> for others.</summary>
    public static RoleMotion Of(string clipName) => ByClip.GetValueOrDefault(clipName, RoleMotion.None);
}
