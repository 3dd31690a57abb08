using CorridorClash.Engine.Animation;

namespace CorridorClash.Game.Play;

/// <summary>
/// The animation data of the two kinds of role: their clips, states and triggers. Every role of a kind shares
/// one controller, and with it the clips the drivers attach their moments to; a new controller per level keeps
/// moments of earlier levels (deaths add one each) from piling up.
/// </summary>
public static class RoleAnimations
{
    // Idle breathes slowly; the walk and run cycles hold one step of each foot.
    private const float PlayerIdleLength = 1.6f;
    private const float PlayerWalkLength = 0.8f;
    private const float PlayerRunLength = 0.6f;
    private const float DeathLength = 1.2f;

    // The enemy's shuffle is slow at normal speed; its driver plays it 1.85 times as fast, about 0.65 s a cycle.
    private const float EnemyIdleLength = 1.4f;
    private const float EnemyWalkLength = 1.2f;
    private const float EnemyRunLength = 0.7f;
    private const float EnemyAttackLength = 0.9f;

    /// <summary>The player's attacks: trigger, clip and length at normal speed, each striking at half its length.</summary>
    private static readonly (string Trigger, string Clip, float Length)[] PlayerAttacks =
    [
        ("Attack", "JD_A2_4", 0.9f),
        ("Attack_1", "JD_A2_5", 0.8f),
        ("Attack_2", "JD_A2_6", 1f),
        ("Attack_3", "JD_A2_1", 0.8f),
        ("Attack_4", "JD_A2_2", 0.7f),
        ("Attack_5", "JD_A2_3", 0.75f),
    ];

    /// <summary>A fresh controller for the player's figure.</summary>
    public static AnimatorController CreatePlayerController()
    {
        var controller = new AnimatorController("Player")
            .AddClip(new AnimationClip(RoleAnimationNames.PlayerIdle, PlayerIdleLength, loop: true))
            .AddClip(new AnimationClip(RoleAnimationNames.PlayerWalk, PlayerWalkLength, loop: true))
            .AddClip(new AnimationClip(RoleAnimationNames.PlayerRun, PlayerRunLength, loop: true))
            .AddClip(new AnimationClip(RoleAnimationNames.PlayerDie, DeathLength))
            .AddState(RoleAnimationNames.PlayerIdle)
            .AddState(RoleAnimationNames.PlayerWalk)
            .AddState(RoleAnimationNames.PlayerRun)
            .AddState(RoleAnimationNames.PlayerDie);
        foreach (var (trigger, clip, length) in PlayerAttacks)
        {
            // A fight's attacks follow each other within 0.05 s; in between, and after the last, the player stands.
            controller.AddClip(new AnimationClip(clip, length))
                .AddState(clip, returnTo: RoleAnimationNames.PlayerIdle)
                .AddTransition(trigger, clip);
        }

        return AddCommonTransitions(controller, RoleAnimationNames.PlayerIdle, RoleAnimationNames.PlayerWalk,
            RoleAnimationNames.PlayerRun, RoleAnimationNames.PlayerDie);
    }

    /// <summary>A fresh controller for the enemies' figures, shared by the enemies of one level.</summary>
    public static AnimatorController CreateEnemyController()
    {
        var controller = new AnimatorController("Enemy")
            .AddClip(new AnimationClip(RoleAnimationNames.EnemyIdle, EnemyIdleLength, loop: true))
            .AddClip(new AnimationClip(RoleAnimationNames.EnemyWalk, EnemyWalkLength, loop: true))
            .AddClip(new AnimationClip(RoleAnimationNames.EnemyRun, EnemyRunLength, loop: true))
            .AddClip(new AnimationClip(RoleAnimationNames.EnemyAttack, EnemyAttackLength))
            .AddClip(new AnimationClip(RoleAnimationNames.EnemyDie, DeathLength))
            .AddState(RoleAnimationNames.EnemyIdle)
            .AddState(RoleAnimationNames.EnemyWalk)
            .AddState(RoleAnimationNames.EnemyRun)
            // The enemy's fight moment comes at 0.6 of the clip; its next attack restarts the clip from there.
            .AddState(RoleAnimationNames.EnemyAttack, returnTo: RoleAnimationNames.EnemyIdle)
            .AddState(RoleAnimationNames.EnemyDie)
            .AddTransition(RoleAnimationNames.AttackTrigger, RoleAnimationNames.EnemyAttack);
        return AddCommonTransitions(controller, RoleAnimationNames.EnemyIdle, RoleAnimationNames.EnemyWalk,
            RoleAnimationNames.EnemyRun, RoleAnimationNames.EnemyDie);
    }

    private static AnimatorController AddCommonTransitions(AnimatorController controller, string idle, string walk,
        string run, string die)
    {
        // Idle, walk and run are asked for again and again while they play: the loop carries on rather than restart.
        return controller
            .AddTransition(RoleAnimationNames.IdleTrigger, idle, canTransitionToSelf: false)
            .AddTransition(RoleAnimationNames.WalkTrigger, walk, canTransitionToSelf: false)
            .AddTransition(RoleAnimationNames.RunTrigger, run, canTransitionToSelf: false)
            .AddTransition(RoleAnimationNames.DieTrigger, die, canTransitionToSelf: false);
    }
}
