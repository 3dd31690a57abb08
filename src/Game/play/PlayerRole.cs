using System.Numerics;

namespace CorridorClash.Game.Play;

/// <summary>
/// The player's character on the board. The placement creates it on the birth cell with the level's starting
/// power; running, turning, pick-ups and fights come with the play.
/// </summary>
public sealed class PlayerRole : RoleBase
{
    /// <summary>The player's power, used in fights.</summary>
    public int Number;

    /// <summary>The power shown on the label; it lags behind <see cref="Number"/> while it counts up.</summary>
    public int CurNumber;

    /// <summary>Enemies killed in this level.</summary>
    public int KilledEnemyCount { get; private set; }

    public override float MoveSpeed => 0.03f;

    /// <summary>Puts the player at <paramref name="localPos"/> with power <paramref name="num"/>, standing.</summary>
    public void Init(int num, Vector3 localPos)
    {
        Transform.LocalPosition = localPos;
        Number = CurNumber = num;
        KilledEnemyCount = 0;
        MoveDirection = NextMoveDirection = MoveDirection.None;
        PauseMove = false;
    }
}
