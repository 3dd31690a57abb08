using CorridorClash.Desktop.Headless;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Desktop.EndToEnd;

/// <summary>
/// Steers the player from what the window's trace tells: the level's map and placement, the player's cell and
/// power, each enemy's cell and power. Like the built-in player it searches the map breadth-first from the
/// player's cell, with the cells up to two steps from an enemy stronger than the player closed, for the nearest
/// buff or enemy it can beat, and asks for the path's next turn; the game keeps a swiped direction until a
/// turn point where it is open. With nothing in reach it runs from the strong enemies.
/// </summary>
internal sealed class CorridorPilot
{
    private const int DangerSteps = 2;
    private const int LookAhead = 3;

    private static readonly MoveDirection[] Directions =
        [MoveDirection.Up, MoveDirection.Down, MoveDirection.Left, MoveDirection.Right];

    private readonly HashSet<GridCoor> _buffs = new();
    private readonly Dictionary<int, (GridCoor Cell, int Power, bool Alive)> _enemies = new();
    private CellMap? _cells;
    private MapArray? _map;
    private GridCoor _here;
    private MoveDirection _running = MoveDirection.None;
    private int _power;

    /// <summary>The way the player runs, as last traced.</summary>
    public MoveDirection Running => _running;

    /// <summary>Buffs the pilot believes are still on the board.</summary>
    public int BuffsLeft => _buffs.Count;

    public void Apply(TraceEvent e)
    {
        switch (e.Kind)
        {
            case "level":
                StartLevel(e);
                break;
            case "player-cell":
                _here = e.Cell("cell");
                _running = Enum.Parse<MoveDirection>(e.Text("direction"));
                _power = e.Number("power");
                _buffs.Remove(_here);
                break;
            case "enemy-cell":
                _enemies[e.Number("index")] = (e.Cell("cell"), e.Number("power"), e.Flag("alive"));
                break;
        }
    }

    /// <summary>The direction to swipe now, or None when there is nothing to do.</summary>
    public MoveDirection Choose()
    {
        if (_cells is null)
        {
            return MoveDirection.None;
        }

        var strong = _enemies.Values.Where(e => e.Alive && e.Power > _power).Select(e => e.Cell).ToList();
        var targets = _buffs.Concat(_enemies.Values.Where(e => e.Alive && e.Power <= _power).Select(e => e.Cell)).ToList();
        var danger = Danger(strong);
        _cells.Fill([_here], danger.Contains);
        var reachable = targets.Where(t => _cells.Distance(t) >= 0).OrderBy(_cells.Distance).ThenBy(t => t.X).ThenBy(t => t.Y).ToList();
        if (reachable.Count > 0)
        {
            var turn = NextTurn(_cells.PathTo(reachable[0]));
            return DangerAhead(danger) && turn != _running ? RoleBase.Reverse(_running) : turn;
        }

        return strong.Count == 0 ? MoveDirection.None : Flee(strong);
    }

    private void StartLevel(TraceEvent e)
    {
        _map = LoadMap(e.Text("map"));
        _cells = new CellMap(_map);
        _buffs.Clear();
        _enemies.Clear();
        _here = e.Cell("birth");
        _running = MoveDirection.None;
        foreach (var element in e.Fields.GetProperty("elements").EnumerateArray().Select(x => x.GetString()!))
        {
            // "Buff (4, 1) 1": the kind, the cell, the power.
            var open = element.IndexOf('(');
            var close = element.IndexOf(')');
            var cell = TraceEvent.ParseCell(element[open..(close + 1)]);
            var kind = element[..open].Trim();
            if (kind == "Buff")
            {
                _buffs.Add(cell);
            }
            else if (kind == "Player")
            {
                _power = int.Parse(element[(close + 1)..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    // The first step that is not straight on is the turn to ask for; a path straight ahead keeps the way.
    private MoveDirection NextTurn(List<MoveDirection> path)
    {
        foreach (var step in path)
        {
            if (step != _running)
            {
                return step;
            }
        }

        return _running == MoveDirection.None && path.Count > 0 ? path[0] : _running;
    }

    private HashSet<GridCoor> Danger(List<GridCoor> strong)
    {
        var danger = new HashSet<GridCoor>();
        if (strong.Count == 0)
        {
            return danger;
        }

        _cells!.Fill(strong, static _ => false);
        for (var x = 0; x < _map!.XLen; x++)
        {
            for (var y = 0; y < _map.YLen; y++)
            {
                var cell = new GridCoor(x, y);
                if (_cells.Distance(cell) is >= 0 and <= DangerSteps)
                {
                    danger.Add(cell);
                }
            }
        }

        return danger;
    }

    // A strong enemy a few cells straight ahead: a planned turn may come too late, so turn back now.
    private bool DangerAhead(HashSet<GridCoor> danger)
    {
        if (_running == MoveDirection.None || !_cells!.IsPath(CellMap.Neighbour(_here, RoleBase.Reverse(_running))))
        {
            return false;
        }

        var cell = _here;
        for (var i = 0; i < LookAhead; i++)
        {
            cell = CellMap.Neighbour(cell, _running);
            if (!_cells.IsPath(cell))
            {
                return false;
            }

            if (danger.Contains(cell))
            {
                return true;
            }
        }

        return false;
    }

    private MoveDirection Flee(List<GridCoor> strong)
    {
        _cells!.Fill(strong, static _ => false);
        var best = MoveDirection.None;
        var bestDistance = _cells.Distance(_here);
        foreach (var direction in Directions)
        {
            var next = CellMap.Neighbour(_here, direction);
            if (_cells.Distance(next) > bestDistance)
            {
                bestDistance = _cells.Distance(next);
                best = direction;
            }
        }

        return best;
    }

    // The shipped map file beside the game, read as the game reads it.
    private static MapArray LoadMap(string mapId)
    {
        var path = MapManager.MapPath(mapId);
        var map = LevelJson.Read<MapInfo>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path + ".json")), path);
        map.Init();
        map.MapToArray();
        return map.MapArray!;
    }
}
