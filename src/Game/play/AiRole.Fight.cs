namespace CorridorClash.Game.Play;

public sealed partial class AiRole
{
    /// <summary>Attacks a stronger enemy makes before the player dies.</summary>
    public const int WinningAttacks = 2;

    // The driver plays the enemy's attack sound itself, but only when it holds a sound action.
    private static readonly Action NoSound = static () => { };

    private int _loopTimes;
    private Action? _completedAct;
    private PlayerRole? _player;
    private Action? _onAttackEnd;
    private Action? _nextAttack;
    private Action? _killStep;
    private Action? _hide;

    /// <summary>
    /// The enemy's side of a fight the player started: it faces the player and attacks, until it dies when
    /// <paramref name="killedByPlayer"/>, otherwise twice, after which the player dies.
    /// </summary>
    public void AttackPlayer(bool killedByPlayer, PlayerRole player)
    {
        InAttack = true;
        FaceAlong(DirectionTo(player));
        AttackLoopedTimes = 0;
        _player = player;
        if (killedByPlayer)
        {
            AttackPlayerLoop(-1, null);
        }
        else
        {
            AttackPlayerLoop(WinningAttacks, _killStep);
        }
    }

    /// <summary>The enemy dies: its label and volume go at once, its object when the death animation ends.</summary>
    public void OnKilled()
    {
        InAttack = false;
        BeKilled = true;
        EnableMove = false;
        NumberText?.Owner.SetActive(false);
        if (BodyVolume is not null)
        {
            BodyVolume.Enabled = false;
        }

        if (RoleAnimator is null)
        {
            _hide!();
        }
        else
        {
            RoleAnimator.PlayDie(_hide);
        }

        PlayEffect(2);
    }

    /// <summary>Shows effect <paramref name="id"/>; without such an effect nothing happens.</summary>
    public void PlayEffect(int id) => PlayEffect(Effects, id);

    /// <summary>The sparks of a blow that landed on the enemy.</summary>
    public void OnAttacked() => PlayEffect(1);

    private void MakeFightActions()
    {
        _onAttackEnd = OnAttackEnd;
        _nextAttack = NextAttack;
        _killStep = KillStep;
        // Hiding takes the enemy off the registry's list, which hands a chase on.
        _hide = () => Owner.SetActive(false);
    }

    private void AttackPlayerLoop(int loopTimes, Action? completedAct)
    {
        if (BeKilled)
        {
            return;
        }

        _loopTimes = loopTimes;
        _completedAct = completedAct;
        RoleAnimator?.TriggerAttackLooply(_onAttackEnd, NoSound);
    }

    private void OnAttackEnd()
    {
        if (!BeKilled && (_loopTimes == -1 || (_loopTimes > 0 && AttackLoopedTimes < _loopTimes - 1)))
        {
            // Game time, as the player's blows: a paused game must not start the next one.
            World.Tweens.DelayedCall(PlayerRole.AttackPause, _nextAttack!, realTime: false).SetTarget(this);
            return;
        }

        AttackLoopedTimes = 0;
        _completedAct?.Invoke();
    }

    private void NextAttack()
    {
        AttackLoopedTimes += 1;
        AttackPlayerLoop(_loopTimes, _completedAct);
    }

    // After the enemy's second attack: it walks on (or stands) and the player dies.
    private void KillStep()
    {
        InAttack = false;
        if (EnableMove)
        {
            RoleAnimator?.TriggerWalk();
        }
        else
        {
            RoleAnimator?.TriggerIdle();
        }

        _player?.OnKilled();
        _player = null;
    }
}
