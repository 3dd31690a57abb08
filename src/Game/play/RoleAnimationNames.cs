namespace CorridorClash.Game.Play;

/// <summary>
/// The trigger, state and clip names the role animation drivers and the role controllers agree on. They are
/// the contract between the code and the animation data, so both sides read them from here.
/// </summary>
public static class RoleAnimationNames
{
    public const string IdleTrigger = "Idle";
    public const string WalkTrigger = "Walk";
    public const string RunTrigger = "Run";
    public const string DieTrigger = "Die";
    public const string AttackTrigger = "Attack";

    /// <summary>The player's running state and clip, played directly rather than through a trigger.</summary>
    public const string PlayerRun = "JD_Run";

    public const string PlayerIdle = "JD_Idle";
    public const string PlayerWalk = "JD_Walk";

    /// <summary>The player's death: falls on its back.</summary>
    public const string PlayerDie = "Zombie Dying";

    public const string EnemyIdle = "Zombie Idle";
    public const string EnemyWalk = "Zombie Walk";
    public const string EnemyRun = "Zombie Run";
    public const string EnemyAttack = "Zombie Attack_1";

    /// <summary>The enemy's death: collapses sideways.</summary>
    public const string EnemyDie = "Zombie Death";

    /// <summary>Names of the animation events the drivers attach to clips; each is the driver operation it calls.</summary>
    public const string AttackSoundCallBack = "AttackSoundCallBack";

    public const string AttackCallBack = "AttackCallBack";

    public const string DeadCallBack = "DeadCallBack";
}
