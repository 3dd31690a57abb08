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
        // Picked in place rather than from a filtered copy: wandering enemies ask at every turn point, and this
        // was the only allocation of the level play per frame. The draw has the same bounds as over the copy, so
        // a given random sequence still gives the same choices.
        var source = DirectionsToEnemys.Count > 0 ? DirectionsToEnemys : Directions;
        var skipped = source.Count > 1 ? source.IndexOf(exceptDir) : -1;
        var count = skipped >= 0 ? source.Count - 1 : source.Count;

        // A turn point without any open direction only exists on maps with other cell values than 0 and 1.
        if (count == 0)
        {
            return MoveDirection.None;
        }

        var index = LevelRandom.Range(0, count);
        return source[skipped >= 0 && index >= skipped ? index + 1 : index];
    }
}
