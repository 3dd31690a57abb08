using CorridorClash.Engine.Input;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Desktop.Headless;

/// <summary>
/// A sensible player, steering with the arrow keys like a person at the keyboard. Each frame it looks at the
/// board (buffs, enemies it can beat, enemies stronger than the player) and lets <see cref="CorridorSteering"/>
/// pick the way, with the cells up to two steps from a strong enemy closed; it then presses that direction,
/// which the player takes at the next turn point where it is open (or at once when it points back). When that
/// margin closes off everything, it tries again with one step, then with only the strong enemies' own cells
/// closed: a player hemmed in at the start still has to set off. With nothing it may reach, it runs away from
/// the strong enemies, the hunter among them, and a level waiting to start is started anyway.
/// </summary>
public sealed class PlayBot
{
    // Steps from a strong enemy that count as too close, the widest margin first.
    private static readonly int[] DangerSteps = [2, 1, 0];

    private readonly List<GridCoor> _targets = new();
    private readonly List<GridCoor> _strong = new();
    private CorridorSteering? _steering;

    /// <summary>Presses the key of the direction the player should take next, if it is not the one already chosen.</summary>
    public void Steer(InputState input)
    {
        if (PlayManager.Instance is not { Player: { BeKilled: false } player } play
            || play.GameState is not (GameState.WaitinigToStart or GameState.Playing)
            || MoveDirectionController.Instance is not { ControllerEnable: true } swipe
            || LevelManager.Instance is not { } level
            || level.SceneElements?.ElementsContent is not { } content)
        {
            return;
        }

        if (!ReferenceEquals(_steering?.Map, level.MapArray))
        {
            _steering = new CorridorSteering(level.MapArray);
        }

        var wanted = Choose(player, content);
        if (wanted != MoveDirection.None && wanted != swipe.MoveDirection)
        {
            input.Tap(KeyOf(wanted));
        }
    }

    private MoveDirection Choose(PlayerRole player, Engine.Scene.Transform content)
    {
        var steering = _steering!;
        var here = CellMap.CellAt(player.Transform.LocalPosition);
        Survey(player, content);
        if (steering.TryTowardsTarget(here, player.MoveDirection, _targets, _strong, DangerSteps, out var way))
        {
            return way;
        }

        var away = steering.Flee(here, _strong);
        return away == MoveDirection.None && PlayManager.Instance?.GameState == GameState.WaitinigToStart
            ? steering.AnyOpenWay(here)
            : away;
    }

    private void Survey(PlayerRole player, Engine.Scene.Transform content)
    {
        _targets.Clear();
        _strong.Clear();
        foreach (var child in content.Children)
        {
            var obj = child.Owner;
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            if (obj.Layer == SceneLayers.Buff)
            {
                _targets.Add(CellMap.CellAt(child.LocalPosition));
            }
            else if (obj.GetComponent<AiRole>() is { BeKilled: false } enemy)
            {
                var cell = CellMap.CellAt(child.LocalPosition);
                if (enemy.EnemyNumber <= player.Number)
                {
                    _targets.Add(cell);
                    continue;
                }

                _strong.Add(cell);
            }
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
