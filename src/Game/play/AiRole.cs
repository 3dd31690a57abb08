using System.Numerics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>
/// One enemy: a power number, a slow walk along the corridors and its side of a fight. It waits until the level
/// starts, then wanders, taking a random open way at every turn point; while it chases
/// (<see cref="AutoFindPlayer"/>) it asks the level play at every turn point for the first step towards the
/// player's cell instead. Two enemies that meet both turn back, and the chase passes to the one whose step
/// runs second. It is listed in the enemy registry while its object is active, so an enemy hidden at the end of
/// its death leaves the list.
/// </summary>
public sealed partial class AiRole : RoleBase, NumberInfo
{
    /// <summary>The enemy's power label.</summary>
    public WorldLabel? NumberText;

    /// <summary>The enemy's effects: 1 the sparks of a blow, 2 the burst of its death.</summary>
    public List<EffectsInfo> Effects = new();

    /// <summary>Whether a wandering enemy may turn back at a turn point.</summary>
    public bool EnableBack;

    /// <summary>The enemy chases the player.</summary>
    public bool AutoFindPlayer;

    /// <summary>The direction it sets off in when the level starts.</summary>
    public MoveDirection StartMoveDir = MoveDirection.None;

    /// <summary>Attacks already repeated in the current fight.</summary>
    public int AttackLoopedTimes;

    /// <summary>The enemy's power.</summary>
    public int EnemyNumber = 10;

    public override float MoveSpeed => 0.005f;

    /// <summary>
    /// Puts the enemy at <paramref name="localPos"/> with power <paramref name="num"/>, waiting, facing
    /// <paramref name="dir"/>, the way it will set off.
    /// </summary>
    public void Init(int num, Vector3 localPos, MoveDirection dir)
    {
        EnemyNumber = num;
        NumberText?.SetNumber(num);
        Transform.LocalPosition = localPos;
        StartMoveDir = dir;
        MoveDirection = MoveDirection.None;
        PauseMove = true;
        FaceAlong(GetMoveVector(dir));
    }

    /// <summary>Sets the enemy walking in its start direction.</summary>
    public void StartMove()
    {
        PauseMove = false;
        MoveDirection = StartMoveDir;
        RoleAnimator?.TriggerWalk();
    }

    public int Number() => EnemyNumber;

    /// <summary>Reverses the enemy's direction; None stays None.</summary>
    public void TurnBack() => MoveDirection = Reverse(MoveDirection);

    /// <summary>
    /// The direction of the step from <paramref name="curCoor"/> to <paramref name="tarCoor"/>: columns decide
    /// first, then rows (a smaller row is Up); the same cell gives None.
    /// </summary>
    public static MoveDirection GetMoveDirectionByTargetCoor(GridCoor curCoor, GridCoor tarCoor)
    {
        if (tarCoor.X < curCoor.X)
        {
            return MoveDirection.Left;
        }

        if (tarCoor.X > curCoor.X)
        {
            return MoveDirection.Right;
        }

        if (tarCoor.Y < curCoor.Y)
        {
            return MoveDirection.Up;
        }

        return tarCoor.Y > curCoor.Y ? MoveDirection.Down : MoveDirection.None;
    }

    protected override void Awake() => MakeFightActions();

    protected override void OnEnable()
    {
        var registry = EnemysMgr.Instance;
        if (registry is null)
        {
            Log.Error($"{nameof(AiRole)} '{Name}': there is no {nameof(EnemysMgr)} to register with");
            return;
        }

        registry.RegiestEnemy(this);
    }

    // Without a registry (the scene is being torn down) there is nothing to leave.
    protected override void OnDisable() => EnemysMgr.Instance?.RemoveEnemy(this);

    protected override void Start() => RoleAnimator?.TriggerIdle();

    protected override void FixedUpdate() => SnapAndMove();

    protected override void LateUpdate()
    {
        if (MoveDirection != MoveDirection.None && !InAttack && !BeKilled)
        {
            FaceAlong(MoveVector);
        }

        ShowNumber(NumberText, EnemyNumber);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer == SceneLayers.TurnPoint)
        {
            TouchTurnPoint(other);
            return;
        }

        if (other.Layer != SceneLayers.Enemy || other.GetComponent<AiRole>() is not { } met)
        {
            return;
        }

        // Both enemies of a meeting run this, each for itself: both turn back, and the chase ends with the second.
        if (met.AutoFindPlayer)
        {
            met.AutoFindPlayer = false;
            AutoFindPlayer = true;
        }

        TurnBack();
        RecheckWayAfterTurningBack();
    }

    protected override void OnTriggerStay(Collider other)
    {
        // A waiting or dead enemy neither turns nor snaps.
        if (PauseMove || BeKilled || !ArriveAtTurnPoint(other, out var turnPoint))
        {
            return;
        }

        if (AutoFindPlayer)
        {
            ChooseTowardsPlayer(turnPoint);
        }
        else
        {
            var except = EnableBack ? MoveDirection.None : Reverse(MoveDirection);
            var dir = turnPoint.GetRandomDirection(except);
            if (turnPoint.DirectionEnableMove(dir))
            {
                MoveDirection = dir;
            }
        }

        EnableMove = turnPoint.DirectionEnableMove(MoveDirection);
        if (InAttack || BeKilled)
        {
            return;
        }

        if (EnableMove)
        {
            RoleAnimator?.TriggerWalk();
        }
        else
        {
            RoleAnimator?.TriggerIdle();
        }
    }

    protected override void OnTriggerExit(Collider other) => LeaveTurnPoint(other);

    // The path finder's first step towards the player. Next to the player the answer is this very cell (no
    // direction: the enemy keeps its way where it is open); on the player's own cell, or with no way at all, it
    // is (-1, -1), which reads as Left.
    private void ChooseTowardsPlayer(TurnPointInfo turnPoint)
    {
        var play = PlayManager.Instance;
        if (play is null)
        {
            Log.Error($"{nameof(AiRole)} '{Name}' chases, but there is no {nameof(PlayManager)} to ask the way");
            return;
        }

        var cur = turnPoint.PointCoor;
        NextMoveDirection = GetMoveDirectionByTargetCoor(cur, play.NextPointToPlayer(cur));
        if (turnPoint.DirectionEnableMove(NextMoveDirection))
        {
            MoveDirection = NextMoveDirection;
        }

        NextMoveDirection = MoveDirection.None;
    }
}
