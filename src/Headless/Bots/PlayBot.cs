using CorridorClash.Engine.Input;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>
/// A sensible player, steering with the arrow keys like a person at the keyboard, and as late as one: it acts
/// on what it saw <see cref="ReactionSeconds"/> earlier. Each frame it recalls that sight of the board (buffs,
/// enemies it can beat, enemies stronger than the player) and lets <see cref="CorridorSteering"/>
/// pick the way, with the cells up to two steps from a strong enemy closed; it then presses that direction,
/// which the player takes at the next turn point where it is open (or at once when it points back). When that
/// margin closes off everything, it tries again with one step, then with only the strong enemies' own cells
/// closed: a player hemmed in at the start still has to set off. With nothing it may reach, it runs away from
/// the strong enemies, the hunter among them, and a level waiting to start is started anyway. The choice is made
/// again only when one of the cells it is made from changes; in between the last one holds.
/// </summary>
public sealed class PlayBot : IBotPlayer
{
    /// <summary>Seconds between a change on the screen and the keys that answer it.</summary>
    public const double ReactionSeconds = 0.25;

    // Steps from a strong enemy that count as too close, the widest margin first.
    private static readonly int[] DangerSteps = [2, 1, 0];

    private readonly List<GridCoor> _targets = new();
    private readonly List<GridCoor> _strong = new();
    private readonly SightDelay _sight = new(ReactionSeconds);
    private readonly SteeringInputs _lastInputs = new();
    private CorridorSteering? _steering;
    private MoveDirection _lastChoice;

    /// <summary>Presses the key of the direction the player should take next, if it is not the one already chosen.</summary>
    public void Steer(InputState input)
    {
        if (PlayManager.Instance is not { } live
            || _sight.LookAndRecall(live.World.Time.Time) is not { Map: { } map } seen
            || live.GameState is not (GameState.WaitinigToStart or GameState.Playing)
            || live.Player is not { BeKilled: false }
            || MoveDirectionController.Instance is not { ControllerEnable: true } swipe)
        {
            return;
        }

        if (!ReferenceEquals(_steering?.Map, map))
        {
            _steering = new CorridorSteering(map);
            _lastInputs.Forget();
        }

        // The way only changes when a cell the choice looks at does: the player's, a buff's or an enemy's.
        Survey(seen);
        if (!_lastInputs.SameAs(seen, _targets, _strong))
        {
            _lastChoice = Choose(seen);
            _lastInputs.Keep(seen, _targets, _strong);
        }

        var wanted = _lastChoice;
        if (wanted != MoveDirection.None && wanted != swipe.MoveDirection)
        {
            input.Tap(KeyOf(wanted));
        }
    }

    private MoveDirection Choose(BoardSight seen)
    {
        var steering = _steering!;
        var here = seen.PlayerCell;
        if (steering.TryTowardsTarget(here, seen.Running, _targets, _strong, DangerSteps, out var way))
        {
            return way;
        }

        var away = steering.Flee(here, _strong);
        return away == MoveDirection.None && seen.State == GameState.WaitinigToStart
            ? steering.AnyOpenWay(here)
            : away;
    }

    private void Survey(BoardSight seen)
    {
        _targets.Clear();
        _strong.Clear();
        _targets.AddRange(seen.Buffs);
        foreach (var enemy in seen.Enemies)
        {
            (enemy.Power <= seen.Power ? _targets : _strong).Add(enemy.Cell);
        }
    }

    private static Key KeyOf(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => Key.Up,
        MoveDirection.Down => Key.Down,
        MoveDirection.Left => Key.Left,
        _ => Key.Right,
    };
}
