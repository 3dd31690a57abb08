namespace CorridorClash.Game.Play;

/// <summary>The movements a figure's pose can follow, one per animation clip of the two kinds of role.</summary>
public enum RoleMotion
{
    /// <summary>A clip the figures do not know: they stand at rest.</summary>
    None,
    HeroIdle,
    HeroWalk,
    HeroRun,
    HeroChop,
    HeroSideSlash,
    HeroThrust,
    HeroSpin,
    HeroUppercut,
    HeroLeapSmash,
    HeroFallBackward,
    ZombieIdle,
    ZombieWalk,
    ZombieRun,
    ZombieLungeClaw,
    ZombieCollapseSideways,
}
