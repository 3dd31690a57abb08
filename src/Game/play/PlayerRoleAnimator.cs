using CorridorClash.Engine.Random;

namespace CorridorClash.Game.Play;

/// <summary>
/// The player's animation driver: runs through its run state directly, and picks each attack of a fight at
/// random from six, whose trigger and clip share an index.
/// </summary>
public class PlayerRoleAnimator : RoleAnimator
{
    private static readonly string[] Clips = ["JD_A2_4", "JD_A2_5", "JD_A2_6", "JD_A2_1", "JD_A2_2", "JD_A2_3"];
    private static readonly string[] Triggers = ["Attack", "Attack_1", "Attack_2", "Attack_3", "Attack_4", "Attack_5"];

    /// <summary>The attack chosen last, an index into <see cref="AttackClips"/> and <see cref="AttackTriggerStr"/>.</summary>
    public int AttackIndex { get; private set; }

    /// <summary>The six attack clips, paired by index with <see cref="AttackTriggerStr"/>.</summary>
    public IReadOnlyList<string> AttackClips => Clips;

    /// <summary>The six attack triggers, paired by index with <see cref="AttackClips"/>.</summary>
    public IReadOnlyList<string> AttackTriggerStr => Triggers;

    public override void TriggerAttack(Action? completedAct)
    {
        if (CurAniType == AnimationType.Attack)
        {
            return;
        }

        SetAnimatorSpeed(AttackSpeed);
        AttackIndex = 0;
        AttackCBEvent = completedAct;
        SetAnimatorTrigger(Triggers[0]);
        SetAttackEvent();
        CurAniType = AnimationType.Attack;
    }

    public override void TriggerAttackLooply(Action? completedAct, Action? soundCompletedAct)
    {
        SetAnimatorSpeed(AttackSpeed);
        AttackCBEvent = completedAct;
        AttackSoundCBEvent = soundCompletedAct;
        AttackIndex = GameRandom.Range(0, Clips.Length);
        SetAnimatorTrigger(Triggers[AttackIndex]);
        // The moments go on the clip of the attack just chosen: AttackClipStr follows AttackIndex.
        SetAttackEvent();
        CurAniType = AnimationType.Attack;
    }

    /// <summary>Runs at normal speed; a run already playing carries on where it is.</summary>
    public override void PlayRun()
    {
        SetAnimatorSpeed(1f);
        PlayState(RoleAnimationNames.PlayerRun);
        CurAniType = AnimationType.Run;
    }

    public override string AttackClipStr => Clips[AttackIndex];

    public override string DieClipStr => RoleAnimationNames.PlayerDie;

    public override string AttackSound => "Attack_1";

    public override float AttackSoundPlayTimeRate => 0.5f;
}
