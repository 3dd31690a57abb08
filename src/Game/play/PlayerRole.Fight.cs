using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Game.Play;

public sealed partial class PlayerRole
{
    /// <summary>Attacks made when the player is the stronger side; the enemy dies after the last one.</summary>
    public const int WinningAttacks = 2;

    /// <summary>Game seconds between the end of one attack and the start of the next.</summary>
    public const float AttackPause = 0.05f;

    /// <summary>Seconds the label takes to count up to the new power after a kill.</summary>
    public const float CountUpSeconds = 2f;

    // The fight under way: its enemy, how many attacks it takes (-1: until the player dies) and what follows them.
    // The actions handed to the driver are made once, so attacks allocate nothing but their pause.
    private AiRole? _foe;
    private int _loopTimes;
    private Action? _completedAct;
    private Action? _onAttackEnd;
    private Action? _onAttackSound;
    private Action? _nextAttack;
    private Action? _winStep;

    /// <summary>
    /// Starts one attack on <paramref name="ai"/>; at its end the next follows after <see cref="AttackPause"/>
    /// until <paramref name="loopTimes"/> attacks are made (-1: until the player dies), then
    /// <paramref name="completedAct"/> runs. Each blow shows the sparks on both fighters.
    /// </summary>
    public void AttackEnemyLoop(AiRole ai, int loopTimes, Action? completedAct)
    {
        if (BeKilled)
        {
            return;
        }

        _foe = ai;
        _loopTimes = loopTimes;
        _completedAct = completedAct;
        if (RoleAnimator is null)
        {
            Log.Error($"{nameof(PlayerRole)} '{Name}' has no animation driver to attack with; the fight cannot go on");
            return;
        }

        RoleAnimator.TriggerAttackLooply(_onAttackEnd, _onAttackSound);
    }

    /// <summary>Shows effect <paramref name="id"/>; without such an effect nothing happens.</summary>
    public void PlayEffect(int id) => PlayEffect(Effects, id);

    /// <summary>The player loses: it dies where it stands and causes no further contacts.</summary>
    public void OnKilled()
    {
        BeKilled = true;
        EnableMove = false;
        if (BodyVolume is not null)
        {
            BodyVolume.Enabled = false;
        }

        RoleAnimator?.PlayDie(null);
        RoleSounds.Play?.Invoke("PlayerDie", 1f);
    }

    // A fight starts only when both are free to fight; an enemy that runs into a busy (or dead) player, or that
    // is dying itself, is sent back the way it came.
    private void MeetEnemy(AiRole ai)
    {
        if (InAttack || BeKilled || ai.BeKilled)
        {
            ai.TurnBack();
            return;
        }

        FaceAlong(DirectionTo(ai));
        InAttack = true;
        var n = ai.Number();
        // Both sides begin attacking in the same physics step; equal power wins for the player.
        if (Number < n)
        {
            ai.AttackPlayer(false, this);
            AttackLoopedTimes = 0;
            AttackEnemyLoop(ai, -1, null);
        }
        else
        {
            ai.AttackPlayer(true, this);
            AttackLoopedTimes = 0;
            AttackEnemyLoop(ai, WinningAttacks, _winStep);
        }
    }

    private void OnAttackSound()
    {
        PlayEffect(1);
        _foe?.PlayEffect(1);
    }

    private void OnAttackEnd()
    {
        if (!BeKilled && (_loopTimes == -1 || (_loopTimes > 0 && AttackLoopedTimes < _loopTimes - 1)))
        {
            // Tied to the player, so a level rebuilt meanwhile drops the pending attack with the old player. Game
            // time, not real time: a paused game must not start the next blow.
            World.Tweens.DelayedCall(AttackPause, _nextAttack!, realTime: false).SetTarget(this);
            return;
        }

        AttackLoopedTimes = 0;
        _completedAct?.Invoke();
    }

    private void NextAttack()
    {
        AttackLoopedTimes += 1;
        if (_foe is not null)
        {
            AttackEnemyLoop(_foe, _loopTimes, _completedAct);
        }
    }

    // After the player's last attack: the enemy's power is absorbed, the label counts up to it, the enemy dies
    // and the player runs on (or stands, at a turn point it cannot leave).
    private void WinStep()
    {
        if (_foe is not { } ai)
        {
            return;
        }

        InAttack = false;
        Number += ai.Number();
        GainPopups?.Show(ai.Number());
        CountUp();
        if (EnableMove)
        {
            RoleAnimator?.PlayRun();
        }
        else
        {
            RoleAnimator?.TriggerIdle();
        }

        _foe = null;
        ai.OnKilled();
        KilledEnemyCount += 1;
        RoleSounds.Play?.Invoke("KillEnemy_4", 1f);
    }

    private void CountUp()
    {
        var ov = CurNumber;
        var space = Number - CurNumber;
        World.Tweens.To(static () => 0f, v => CurNumber = ov + (int)(space * v), 1f, CountUpSeconds)
            .OnComplete(() => CurNumber = Number)
            .SetTarget(this);
    }
}
