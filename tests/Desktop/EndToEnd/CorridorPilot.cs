using CorridorClash.Game.Levels;
using CorridorClash.Game.Levels.GameStruct;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Bots;

namespace CorridorClash.Tests.Desktop.EndToEnd;

/// <summary>
/// Steers the player from what the window's trace tells: the level's map and placement, the player's cell and
/// power, each enemy's cell and power. It steers as the built-in player does (<see cref="CorridorSteering"/>,
/// with the cells up to two steps from an enemy stronger than the player closed) and asks for the path's next
/// turn; the game keeps a swiped direction until a turn point where it is open. With nothing in reach it runs
/// from the strong enemies.
/// </summary>
internal sealed class CorridorPilot
{
    // One margin only, the widest: the pilot does not narrow it when that closes off every target.
    private static readonly int[] DangerSteps = [2];

    private readonly HashSet<GridCoor> _buffs = new();
    private readonly Dictionary<int, (GridCoor Cell, int Power, bool Alive)> _enemies = new();
    private CorridorSteering? _steering;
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
        if (_steering is null)
        {
            return MoveDirection.None;
        }

        var strong = _enemies.Values.Where(e => e.Alive && e.Power > _power).Select(e => e.Cell).ToList();
        var targets = _buffs.Concat(_enemies.Values.Where(e => e.Alive && e.Power <= _power).Select(e => e.Cell)).ToList();
        return _steering.TryTowardsTarget(_here, _running, targets, strong, DangerSteps, out var way)
            ? way
            : _steering.Flee(_here, strong);
    }

    private void StartLevel(TraceEvent e)
    {
        _steering = new CorridorSteering(LoadMap(e.Text("map")));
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
