using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>
/// What the player and the enemies share: the movement state, the direction vectors and the conversion of a
/// position on the board to its grid cell. A role's model faces its local +z.
/// </summary>
public abstract class RoleBase : Component
{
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

    /// <summary>Turns the role so that its front points along <paramref name="direction"/> in the x–z plane.</summary>
    public void FaceAlong(Vector3 direction)
    {
        if (direction.X * direction.X + direction.Z * direction.Z <= 1e-10f)
        {
            return;
        }

        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), 0f, 0f);
    }
}
