using System.Numerics;
using CorridorClash.Engine.Physics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>
/// What the player and the enemies share: the movement state, the step along the corridor, the snap onto the
/// turn points they touch, the direction vectors and the conversion of a position on the board to its grid
/// cell. Each physics step a role first snaps onto a turn point it decided at, then moves <see cref="MoveSpeed"/>
/// along <see cref="MoveDirection"/>; the decision itself belongs to the subclass. A role's figure faces its
/// local −z, so turning the role's object turns the figure.
/// </summary>
public abstract partial class RoleBase : Component
{
    /// <summary>Share of one step within which a role counts as standing on a turn point's centre.</summary>
    public const float SnapShare = 0.95f;

    // Entries of turn points no longer touched, kept for the next ones, so touching a turn point allocates nothing.
    private readonly Stack<FixInfo> _spareFixes = new();

    /// <summary>The role's animation driver.</summary>
    public RoleAnimator? RoleAnimator;

    /// <summary>False while the role stands at a turn point whose open directions exclude its direction.</summary>
    public bool EnableMove = true;

    /// <summary>Movement suspended (enemies wait with it set until the level starts).</summary>
    public bool PauseMove;

    /// <summary>The role is fighting: it neither moves nor turns to face its direction.</summary>
    public bool InAttack;

    /// <summary>The current direction of travel.</summary>
    public MoveDirection MoveDirection = MoveDirection.None;

    /// <summary>The wanted direction (the player's: the latest swipe).</summary>
    public MoveDirection NextMoveDirection = MoveDirection.None;

    /// <summary>
    /// The role's volume, through which it touches turn points, buffs and other roles; switched off when the
    /// role dies, so a dead role causes no further contacts.
    /// </summary>
    public Collider? BodyVolume;

    /// <summary>The turn points the role touches now, by their objects.</summary>
    public readonly Dictionary<SceneObject, FixInfo> FixDic = new();

    /// <summary>The role is dead; only the role itself writes it.</summary>
    public bool BeKilled { get; protected set; }

    /// <summary>World units moved per physics step.</summary>
    public virtual float MoveSpeed => 0.02f;

    /// <summary>The direction vector of <see cref="MoveDirection"/>.</summary>
    public Vector3 MoveVector => GetMoveVector(MoveDirection);

    /// <summary>Up +z, Down −z, Left −x, Right +x; anything else the zero vector.</summary>
    public static Vector3 GetMoveVector(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => Vector3.UnitZ,
        MoveDirection.Down => -Vector3.UnitZ,
        MoveDirection.Left => -Vector3.UnitX,
        MoveDirection.Right => Vector3.UnitX,
        _ => Vector3.Zero,
    };

    /// <summary>Up and Down, Left and Right swapped; None stays None.</summary>
    public static MoveDirection Reverse(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => MoveDirection.Down,
        MoveDirection.Down => MoveDirection.Up,
        MoveDirection.Left => MoveDirection.Right,
        MoveDirection.Right => MoveDirection.Left,
        _ => direction,
    };

    /// <summary>
    /// The grid cell under the role's local position: |⌊x ÷ 0.5⌋|, |⌊z ÷ 0.5⌋|. Exactly on a cell's placement point
    /// this is that cell; a little towards +z still maps to it, a little towards −z to the next row.
    /// </summary>
    public GridCoor PositionToVector2Int()
    {
        var p = Transform.LocalPosition;
        return new GridCoor(
            Math.Abs((int)MathF.Floor(p.X / MapManager.UnitLength)),
            Math.Abs((int)MathF.Floor(p.Z / MapManager.UnitLength)));
    }

    /// <summary>
    /// Turns the role so that its figure looks along <paramref name="direction"/> in the x–z plane; a direction
    /// without length leaves it as it is.
    /// </summary>
    public void FaceAlong(Vector3 direction)
    {
        if (direction.X * direction.X + direction.Z * direction.Z <= 1e-10f)
        {
            return;
        }

        // The figure looks along −z: the yaw that carries −z onto the direction.
        var turn = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-direction.X, -direction.Z), 0f, 0f);
        // Setting the same rotation again would still make the whole figure recompute its placement.
        if (Transform.Rotation != turn)
        {
            Transform.Rotation = turn;
        }
    }

    /// <summary>The unit vector from this role to <paramref name="other"/>, or zero when they (almost) coincide.</summary>
    public Vector3 DirectionTo(RoleBase other)
    {
        var to = other.Transform.Position - Transform.Position;
        var length = to.Length();
        return length <= 0.00001f ? Vector3.Zero : to / length;
    }

    /// <summary>The snap, then the step: the role's whole per-step movement.</summary>
    protected void SnapAndMove()
    {
        foreach (var fix in FixDic.Values)
        {
            if (fix.EnableFix)
            {
                Transform.Position = fix.FixPosition;
                fix.EnableFix = false;
            }
        }

        if (EnableMove && !InAttack && !BeKilled && !PauseMove)
        {
            Transform.Position += MoveVector * MoveSpeed;
        }
    }

    /// <summary>
    /// After a turn back: on the step a role decided its way at a turn point, the reverse of that way may be a
    /// wall (it had just turned off the corridor it came along), and the decision is not made again once the
    /// step has carried it off the centre. So a way the turn point does not open stops the role there; standing
    /// on the centre, it decides afresh at its next step, as at a dead end.
    /// </summary>
    protected void RecheckWayAfterTurningBack()
    {
        foreach (var fix in FixDic.Values)
        {
            if (fix.EnableFix && fix.TurnPointInfo is { } info && !info.DirectionEnableMove(MoveDirection))
            {
                EnableMove = false;
                return;
            }
        }
    }

    /// <summary>Starts tracking a turn point the role's volume has just touched; other objects are ignored.</summary>
    protected void TouchTurnPoint(Collider other)
    {
        if (other.Layer != SceneLayers.TurnPoint || other.GetComponent<TurnPointInfo>() is not { } info)
        {
            return;
        }

        var fix = _spareFixes.Count > 0 ? _spareFixes.Pop() : new FixInfo();
        fix.TurnPointInfo = info;
        fix.EnableFix = false;
        fix.FixPosition = Vector3.Zero;
        FixDic[other.Owner] = fix;
    }

    /// <summary>Stops tracking a turn point the role no longer touches.</summary>
    protected void LeaveTurnPoint(Collider other)
    {
        if (FixDic.Remove(other.Owner, out var fix))
        {
            fix.TurnPointInfo = null;
            _spareFixes.Push(fix);
        }
    }

    /// <summary>
    /// The first half of every turn-point contact step: true, with the turn point's record, when the role stands
    /// within the snap radius of its centre (and the snap onto it is then pending); false when it is farther
    /// away, or the object is no tracked turn point.
    /// </summary>
    protected bool ArriveAtTurnPoint(Collider other, out TurnPointInfo info)
    {
        info = null!;
        if (other.Layer != SceneLayers.TurnPoint || !FixDic.TryGetValue(other.Owner, out var fix) || fix.TurnPointInfo is null)
        {
            return false;
        }

        var centre = other.Transform.Position;
        if (Vector3.Distance(Transform.Position, centre) >= SnapShare * MoveSpeed)
        {
            fix.EnableFix = false;
            return false;
        }

        if (!fix.EnableFix)
        {
            fix.EnableFix = true;
            fix.FixPosition = centre;
        }

        info = fix.TurnPointInfo;
        return true;
    }

    /// <summary>Shows the first effect of <paramref name="effects"/> with <paramref name="id"/> and starts its burst.</summary>
    protected static void PlayEffect(List<EffectsInfo> effects, int id)
    {
        foreach (var effect in effects)
        {
            if (effect.EffectId != id)
            {
                continue;
            }

            if (effect.EffectObj is { } obj)
            {
                obj.SetActive(true);
                obj.GetComponent<RoleEffectEmitter>()?.Play();
            }

            return;
        }
    }

    /// <summary>Sets the label to <paramref name="number"/> and keeps it upright whatever the role's turn.</summary>
    protected static void ShowNumber(WorldLabel? label, int number)
    {
        if (label is null)
        {
            return;
        }

        label.SetNumber(number);
        if (label.Transform.Rotation != Quaternion.Identity)
        {
            label.Transform.Rotation = Quaternion.Identity;
        }
    }
}
