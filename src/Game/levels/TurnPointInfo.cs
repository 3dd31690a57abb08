using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Game.Levels;

/// <summary>
/// The record on every turn point: its cell and the directions in which a path cell adjoins it. Roles read it
/// when their trigger volume touches the turn point.
/// </summary>
public sealed class TurnPointInfo : Component
{
    /// <summary>Open directions, in the order Down, Up, Left, Right, each at most once.</summary>
    public List<MoveDirection> Directions = new();

    /// <summary>Preferred directions for wandering enemies; nothing fills it, so it stays empty.</summary>
    public List<MoveDirection> DirectionsToEnemys = new();

    /// <summary>The turn point's cell.</summary>
    public GridCoor PointCoor;

    /// <summary>Replaces <see cref="Directions"/>.</summary>
    public List<MoveDirection> SetDirection
    {
        set => Directions = value;
    }

    /// <summary>Whether <paramref name="mdir"/> is open here.</summary>
    public bool DirectionEnableMove(MoveDirection mdir) => Directions.Contains(mdir);

    /// <summary>
    /// A random open direction (from <see cref="DirectionsToEnemys"/> when it has entries), leaving out
    /// <paramref name="exceptDir"/> where there is a choice: at a dead end the only way is returned even if it is
    /// the one to avoid.
    /// </summary>
    public MoveDirection GetRandomDirection(MoveDirection exceptDir)
    {
        var candidates = new List<MoveDirection>(DirectionsToEnemys.Count > 0 ? DirectionsToEnemys : Directions);
        if (candidates.Count > 1)
        {
            candidates.Remove(exceptDir);
        }

        // A turn point without any open direction only exists on maps with other cell values than 0 and 1.
        return candidates.Count == 0 ? MoveDirection.None : candidates[LevelRandom.Range(0, candidates.Count)];
    }
}
