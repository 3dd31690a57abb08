using CorridorClash.Engine.Input;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Desktop.Headless;

/// <summary>
/// A sensible player, steering with the arrow keys like a person at the keyboard. Each frame it searches the
/// level's map breadth-first from the player's cell, with the cells of enemies stronger than the player (and
/// the cells up to two steps from them) closed, for the nearest buff or enemy it can beat; it then presses the direction of
/// the path's next turn, which the player takes at the next turn point where it is open (or at once when it
/// points back). When that margin closes off everything, it tries again with one step, then with only the strong
/// enemies' own cells closed: a player hemmed in at the start still has to set off. With nothing it may reach,
/// it runs away from the strong enemies, the hunter among them, and a level waiting to start is started anyway.
/// </summary>
public sealed class PlayBot
{
    private static readonly MoveDirection[] Directions =
        [MoveDirection.Up, MoveDirection.Down, MoveDirection.Left, MoveDirection.Right];

    // Cells looked at straight ahead for a strong enemy.
    private const int LookAhead = 3;

    // Steps from a strong enemy that count as too close, the widest margin first.
    private static readonly int[] DangerSteps = [2, 1, 0];

    private readonly List<GridCoor> _targets = new();
    private readonly HashSet<GridCoor> _danger = new();
    private readonly List<GridCoor> _strong = new();
    private CellMap? _cells;
    private MapArray? _map;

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

        if (!ReferenceEquals(_map, level.MapArray))
        {
            _map = level.MapArray;
            _cells = new CellMap(_map);
        }

        var wanted = Choose(player, content);
        if (wanted != MoveDirection.None && wanted != swipe.MoveDirection)
        {
            input.Tap(KeyOf(wanted));
        }
    }

    private MoveDirection Choose(PlayerRole player, Engine.Scene.Transform content)
    {
        var cells = _cells!;
        var here = CellMap.CellAt(player.Transform.LocalPosition);
        Survey(player, content);
        foreach (var steps in DangerSteps)
        {
            MarkDanger(steps);
            cells.Fill([here], cell => _danger.Contains(cell));
            var best = _targets.Where(t => cells.Distance(t) >= 0).OrderBy(cells.Distance).ThenBy(t => t.X).ThenBy(t => t.Y)
                .Cast<GridCoor?>().FirstOrDefault();
            if (best is { } target)
            {
                var turn = NextTurn(player.MoveDirection, cells.PathTo(target));
                return DangerAhead(here, player.MoveDirection) && turn != player.MoveDirection
                    ? RoleBase.Reverse(player.MoveDirection)
                    : turn;
            }

            if (_strong.Count == 0)
            {
                break;
            }
        }

        var away = _strong.Count == 0 ? MoveDirection.None : Flee(here);
        return away == MoveDirection.None && PlayManager.Instance?.GameState == GameState.WaitinigToStart
            ? AnyOpenWay(here)
            : away;
    }

    private MoveDirection AnyOpenWay(GridCoor here)
    {
        foreach (var direction in Directions)
        {
            if (_cells!.IsPath(CellMap.Neighbour(here, direction)))
            {
                return direction;
            }
        }

        return MoveDirection.None;
    }

    // The first step that is not straight on is the turn to ask for; a path straight ahead keeps the way.
    private static MoveDirection NextTurn(MoveDirection running, List<MoveDirection> path)
    {
        if (path.Count == 0)
        {
            return running;
        }

        foreach (var step in path)
        {
            if (step != running)
            {
                return step;
            }
        }

        return running;
    }

    // A strong enemy a few cells straight ahead: the planned turn may come too late, so turn back now.
    private bool DangerAhead(GridCoor here, MoveDirection running)
    {
        if (running == MoveDirection.None || !_cells!.IsPath(CellMap.Neighbour(here, RoleBase.Reverse(running))))
        {
            return false;
        }

        var cell = here;
        for (var i = 0; i < LookAhead; i++)
        {
            cell = CellMap.Neighbour(cell, running);
            if (!_cells.IsPath(cell))
            {
                return false;
            }

            if (_danger.Contains(cell))
            {
                return true;
            }
        }

        return false;
    }

    private MoveDirection Flee(GridCoor here)
    {
        var cells = _cells!;
        cells.Fill(_strong, static _ => false);
        var best = MoveDirection.None;
        var bestDistance = cells.Distance(here);
        foreach (var direction in Directions)
        {
            var next = CellMap.Neighbour(here, direction);
            if (cells.Distance(next) > bestDistance)
            {
                bestDistance = cells.Distance(next);
                best = direction;
            }
        }

        return best;
    }

    private void Survey(PlayerRole player, Engine.Scene.Transform content)
    {
        _targets.Clear();
        _danger.Clear();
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

    // Enemies walk and bodies touch before their cells meet, so every cell a few steps from a strong enemy is closed.
    private void MarkDanger(int steps)
    {
        _danger.Clear();
        if (_strong.Count == 0)
        {
            return;
        }

        var cells = _cells!;
        cells.Fill(_strong, static _ => false);
        for (var x = 0; x < _map!.XLen; x++)
        {
            for (var y = 0; y < _map.YLen; y++)
            {
                var cell = new GridCoor(x, y);
                var distance = cells.Distance(cell);
                if (distance >= 0 && distance <= steps)
                {
                    _danger.Add(cell);
                }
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
