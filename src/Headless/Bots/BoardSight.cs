using System.Numerics;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>One enemy as it shows on the screen.</summary>
/// <param name="Spot">Where it stands, in cells (x to the right, y down), between cell centres while it walks.</param>
/// <param name="Facing">The way its figure faces: the way it walks, or will set off in while it waits.</param>
/// <param name="Power">The number on its label.</param>
/// <param name="Walking">False while it waits for the level to start.</param>
public readonly record struct EnemySight(Vector2 Spot, MoveDirection Facing, int Power, bool Walking)
{
    /// <summary>The cell it is nearest to.</summary>
    public GridCoor Cell => BoardSight.CellOf(Spot);
}

/// <summary>
/// What a player sees of the board at one moment, and nothing else: where the player and each standing enemy
/// are and which way they face, the powers on the labels, the buffs left, and the safe time on the countdown.
/// Which enemy will hunt, or how the game draws its chances, is not on the screen and not in here. A sight is
/// refilled in place, so looking every frame allocates nothing.
/// </summary>
public sealed class BoardSight
{
    /// <summary>Game seconds when it was taken.</summary>
    public double Time { get; private set; }

    /// <summary>The player of the level seen; a new one means a new attempt.</summary>
    public PlayerRole? Player { get; private set; }

    /// <summary>The level's map.</summary>
    public MapArray? Map { get; private set; }

    public GameState State { get; private set; }

    /// <summary>Where the player stands, in cells.</summary>
    public Vector2 PlayerSpot { get; private set; }

    /// <summary>The cell nearest to the player.</summary>
    public GridCoor PlayerCell => CellOf(PlayerSpot);

    /// <summary>The way the player runs (or last ran).</summary>
    public MoveDirection Running { get; private set; }

    /// <summary>True while the player's figure runs; false when it stands at a turn point or fights.</summary>
    public bool PlayerMoving { get; private set; }

    /// <summary>The player's power, with an enemy just beaten already counted in.</summary>
    public int Power { get; private set; }

    /// <summary>Seconds left on the safe-time countdown; 0 or less once an enemy hunts.</summary>
    public float SafeLeft { get; private set; }

    public List<EnemySight> Enemies { get; } = new();

    public List<GridCoor> Buffs { get; } = new();

    /// <summary>The cell nearest to a spot in cells.</summary>
    public static GridCoor CellOf(Vector2 spot) => new((int)MathF.Round(spot.X), (int)MathF.Round(spot.Y));

    /// <summary>A local board position as a spot in cells.</summary>
    public static Vector2 SpotOf(Vector3 localPosition) =>
        new(localPosition.X / MapManager.UnitLength, -localPosition.Z / MapManager.UnitLength);

    /// <summary>Looks at the running game; false when there is no level in play to look at.</summary>
    public bool Look(double now)
    {
        if (PlayManager.Instance is not { Player: { } player } play
            || LevelManager.Instance is not { } level
            || level.SceneElements?.ElementsContent is not { } content)
        {
            return false;
        }

        Time = now;
        Player = player;
        Map = level.MapArray;
        State = play.GameState;
        PlayerSpot = SpotOf(player.Transform.LocalPosition);
        Running = player.MoveDirection;
        PlayerMoving = player.EnableMove && !player.InAttack && !player.BeKilled && player.MoveDirection != MoveDirection.None;
        Power = player.Number;
        SafeLeft = play.SafeLeftTime;
        Enemies.Clear();
        Buffs.Clear();
        foreach (var (child, enemy) in BoardContents.Of(content))
        {
            if (enemy is null)
            {
                Buffs.Add(CellMap.CellAt(child.LocalPosition));
            }
            else if (!enemy.BeKilled)
            {
                var walking = !enemy.PauseMove;
                var facing = walking ? enemy.MoveDirection : enemy.StartMoveDir;
                Enemies.Add(new EnemySight(SpotOf(child.LocalPosition), facing, enemy.EnemyNumber, walking));
            }
        }

        return true;
    }

    /// <summary>Makes this sight a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(BoardSight other)
    {
        Time = other.Time;
        Player = other.Player;
        Map = other.Map;
        State = other.State;
        PlayerSpot = other.PlayerSpot;
        Running = other.Running;
        PlayerMoving = other.PlayerMoving;
        Power = other.Power;
        SafeLeft = other.SafeLeft;
        Enemies.Clear();
        Enemies.AddRange(other.Enemies);
        Buffs.Clear();
        Buffs.AddRange(other.Buffs);
    }
}
