using System.Numerics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Game.Play;

/// <summary>
/// The player's character on the board. It runs along the corridor in its <see cref="RoleBase.MoveDirection"/>,
/// reverses at once when the latest swipe points back the way it runs, takes any other swiped direction at the
/// next turn point where that way is open, and stops on a turn point where it cannot go on. Buffs add one
/// power point each; an enemy it touches is fought, and beaten when the player's power is at least the enemy's.
/// <para>
/// Per physics step it snaps and moves (the snap first); while its volume touches a turn point it decides
/// there, once per pass, because the step carries it beyond the snap radius. After each frame's updates it
/// reads the swipe, turns to face its way and shows <see cref="CurNumber"/> on its label.
/// </para>
/// </summary>
public sealed partial class PlayerRole : RoleBase
{
    /// <summary>Seconds between two footstep sounds at the least.</summary>
    public const float FootstepSpacing = 0.8f;

    /// <summary>The player's power, used in fights.</summary>
    public int Number;

    /// <summary>The power label above the player's head.</summary>
    public WorldLabel? NumberText;

    /// <summary>The "+N" shown when the player gains power.</summary>
    public PowerGainPopups? GainPopups;

    /// <summary>The player's effects; effect 1 is the sparks of a blow.</summary>
    public List<EffectsInfo> Effects = new();

    /// <summary>The power shown on the label; it lags behind <see cref="Number"/> while it counts up after a kill.</summary>
    public int CurNumber;

    /// <summary>Seconds since the last footstep sound, counted while the run animation plays.</summary>
    public float RunTime;

    /// <summary>Attacks already repeated in the current fight.</summary>
    public int AttackLoopedTimes;

    /// <summary>Enemies killed in this level.</summary>
    public int KilledEnemyCount { get; private set; }

    public override float MoveSpeed => 0.03f;

    /// <summary>Puts the player at <paramref name="localPos"/> with power <paramref name="num"/>, standing.</summary>
    public void Init(int num, Vector3 localPos)
    {
        Transform.LocalPosition = localPos;
        Number = CurNumber = num;
        NumberText?.SetNumber(num);
        KilledEnemyCount = 0;
        MoveDirection = NextMoveDirection = MoveDirection.None;
        PauseMove = false;
    }

    protected override void Awake()
    {
        _onAttackEnd = OnAttackEnd;
        _onAttackSound = OnAttackSound;
        _nextAttack = NextAttack;
        _winStep = WinStep;
    }

    protected override void FixedUpdate() => SnapAndMove();

    protected override void Update()
    {
        // Footsteps: at once when running starts, then at most every 0.8 s while the run lasts.
        if (RoleAnimator?.RoleAni != RoleAnimator.AnimationType.Run)
        {
            return;
        }

        if (RunTime == 0f || RunTime > FootstepSpacing)
        {
            RoleSounds.Play?.Invoke("Run_2", 1f);
            RunTime = 0f;
        }

        RunTime += World.Time.DeltaTime;
    }

    protected override void LateUpdate()
    {
        var swipe = MoveDirectionController.Instance;
        NextMoveDirection = swipe is { ControllerEnable: true } ? swipe.MoveDirection : MoveDirection.None;

        // A swipe back the way the player runs takes effect at once, wherever it is.
        if (NextMoveDirection != MoveDirection.None && NextMoveDirection == Reverse(MoveDirection))
        {
            MoveDirection = NextMoveDirection;
            RecheckWayAfterTurningBack();
        }

        if (MoveDirection != MoveDirection.None && !InAttack && !BeKilled)
        {
            FaceAlong(MoveVector);
        }

        ShowNumber(NumberText, CurNumber);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Layer)
        {
            case SceneLayers.TurnPoint:
                TouchTurnPoint(other);
                break;
            case SceneLayers.Buff:
                PickUpBuff(other);
                break;
            case SceneLayers.Enemy:
                if (other.GetComponent<AiRole>() is { } enemy)
                {
                    MeetEnemy(enemy);
                }

                break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!ArriveAtTurnPoint(other, out var turnPoint))
        {
            return;
        }

        if (turnPoint.DirectionEnableMove(NextMoveDirection))
        {
            MoveDirection = NextMoveDirection;
        }

        EnableMove = turnPoint.DirectionEnableMove(MoveDirection);
        if (InAttack || BeKilled)
        {
            return;
        }

        if (EnableMove)
        {
            RoleAnimator?.PlayRun();
        }
        else
        {
            RoleAnimator?.TriggerIdle();
        }
    }

    protected override void OnTriggerExit(Collider other) => LeaveTurnPoint(other);

    // A buff counts whatever the player is doing, fighting or dead.
    private void PickUpBuff(Collider buff)
    {
        // Once the level is decided its coins are paid: a buff run into afterwards stays where it is.
        if (PlayManager.Instance is { GameState: GameState.Finished or GameState.Failed })
        {
            return;
        }

        buff.Owner.SetActive(false);
        Number += 1;
        CurNumber += 1;
        GainPopups?.Show(1);
        if (PlayManager.Instance is { } play)
        {
            play.OnGetBuff();
        }
        else
        {
            Log.Error($"{nameof(PlayerRole)} picked up a buff, but there is no {nameof(PlayManager)} to count it");
        }

        RoleSounds.Play?.Invoke("GetBuff", 1f);
    }
}
