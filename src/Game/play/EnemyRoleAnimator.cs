namespace CorridorClash.Game.Play;

/// <summary>
/// An enemy's animation driver: one attack clip whose fight moment comes early (at 0.6 of the clip), its own
/// attack sound, a sideways death and a faster walk.
/// </summary>
public class EnemyRoleAnimator : RoleAnimator
{
    public override string AttackClipStr => RoleAnimationNames.EnemyAttack;

    public override string AttackSound => "BeAttacked_1";

    public override float AttackSoundVolumn => 0.8f;

    public override float AttackSoundPlayTimeRate => 0.5f;

    public override float AttackCBTimeRate => 0.6f;

    public override string DieClipStr => RoleAnimationNames.EnemyDie;

    public override float WalkSpeed => 1.85f;
}
