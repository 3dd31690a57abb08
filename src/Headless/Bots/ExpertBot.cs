using CorridorClash.Engine.Input;
using CorridorClash.Engine.Time;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>
/// A strong player at the same arrow keys, seeing no more than the screen shows (<see cref="BoardSight"/>).
/// Whenever the player enters a cell or an enemy moves on to another one, it works out how soon each enemy
/// stronger than the player can be on each cell (<see cref="EnemyReach"/>), where the player can get before
/// them (<see cref="SafeRoutes"/>), and picks a target: the buff or beatable enemy it reaches soonest, sooner
/// still one whose power lifts the player past a strong enemy, but only one from which it can also get out
/// again, to a loop in the maze that no strong enemy can reach for a while: a branch that ends is only ever
/// a place to pass through, however far the enemies are now. A dead end a strong enemy can close before the player is back out is never entered. With no such
/// target it runs to the cell on a loop that the strong enemies are slowest to reach.
/// </summary>
public sealed class ExpertBot : IBotPlayer
{
    /// <summary>Seconds a cell must stay clear of strong enemies after the player is on it: bodies touch early.</summary>
    public const double Margin = 2.0;

    /// <summary>Seconds ahead of every strong enemy that count as having got away, on a loop.</summary>
    public const double EscapeLead = 4.0;

    /// <summary>Seconds ahead that count as having got away on a maze without loops, where every branch ends.</summary>
    public const double BranchEscapeLead = 12.0;

    // A fight holds the player on its cell for about this long.
    private const double FightSeconds = 1.5;

    // Seconds of detour worth taking for a target that makes a strong enemy beatable.
    private const double UnlockBonus = 3.0;

    // Targets checked for a way out, the best first, before the player gives up on targets for now.
    private const int TargetsTried = 12;

    private readonly BoardSight _sight = new();
    private readonly List<EnemySight> _strong = new();
    private readonly List<(GridCoor Cell, double Score, bool Fight)> _targets = new();
    private CorridorGraph? _graph;
    private EnemyReach? _reach;
    private SafeRoutes? _routes;
    private SafeRoutes? _escape;
    private int _planned;
    private MoveDirection _key;

    /// <summary>The target of the last plan, or null when it was running away.</summary>
    public GridCoor? Target { get; private set; }

    public void Steer(InputState input)
    {
        if (PlayManager.Instance is not { } live
            || live.GameState is not (GameState.WaitinigToStart or GameState.Playing)
            || live.Player is not { BeKilled: false } player
            || MoveDirectionController.Instance is not { ControllerEnable: true } swipe
            || !_sight.Look(live.World.Time.Time)
            || _sight.Map is not { } map)
        {
            return;
        }

        if (!ReferenceEquals(_graph?.Map, map))
        {
            Prepare(map, player);
        }

        var seen = Signature();
        if (seen != _planned)
        {
            _planned = seen;
            _key = Plan();
        }

        if (_key != MoveDirection.None && _key != swipe.MoveDirection)
        {
            input.Tap(KeyOf(_key));
        }
    }

    /// <summary>Plans from the sight of the board just taken; the key to press, None to leave the keys be.</summary>
    private MoveDirection Plan()
    {
        var graph = _graph!;
        var reach = _reach!;
        var routes = _routes!;
        _strong.Clear();
        reach.Clear(_sight.PlayerCell);
        var huntFrom = Math.Max(0, _sight.SafeLeft);
        foreach (var enemy in _sight.Enemies)
        {
            if (enemy.Power > _sight.Power)
            {
                _strong.Add(enemy);
                reach.Add(enemy, huntFrom);
            }
        }

        StartRoutes(routes, heedEnemies: true);
        if (ChooseTarget() is { } target)
        {
            Target = target;
            return routes.FirstKey(target);
        }

        Target = null;
        if (routes.Reached == 0)
        {
            // Nowhere is safe any more: the least bad way, as if nothing could catch the player.
            StartRoutes(routes, heedEnemies: false);
        }

        return routes.FirstKey(SafestCell(routes, graph));
    }

    private GridCoor? ChooseTarget()
    {
        var routes = _routes!;
        _targets.Clear();
        foreach (var buff in _sight.Buffs)
        {
            AddTarget(buff, 1, fight: false);
        }

        foreach (var enemy in _sight.Enemies)
        {
            if (enemy.Power <= _sight.Power)
            {
                AddTarget(enemy.Cell, enemy.Power, fight: true);
            }
        }

        _targets.Sort(static (a, b) => a.Score.CompareTo(b.Score));
        for (var i = 0; i < _targets.Count && i < TargetsTried; i++)
        {
            var (cell, _, fight) = _targets[i];
            if (_strong.Count == 0 || GetsAway(cell, routes.Arrival(cell) + (fight ? FightSeconds : 0)))
            {
                return cell;
            }
        }

        return null;
    }

    private void AddTarget(GridCoor cell, int gain, bool fight)
    {
        var arrival = _routes!.Arrival(cell);
        if (double.IsPositiveInfinity(arrival))
        {
            return;
        }

        var unlocks = 0;
        foreach (var enemy in _strong)
        {
            if (enemy.Power <= _sight.Power + gain)
            {
                unlocks++;
            }
        }

        _targets.Add((cell, arrival - unlocks * UnlockBonus, fight));
    }

    // From the target, reached at that time, the player must be able to get somewhere it can keep running.
    private bool GetsAway(GridCoor from, double at)
    {
        var graph = _graph!;
        var escape = _escape!;
        escape.Clear();
        escape.Start(from, at, MoveDirection.None, _reach!);
        escape.Spread(_reach!);
        for (var x = 0; x < graph.Width; x++)
        {
            for (var y = 0; y < graph.Height; y++)
            {
                var cell = new GridCoor(x, y);
                var lead = escape.Slack(cell, _reach!);
                if (graph.HasLoops ? graph.IsOnLoop(cell) && lead >= EscapeLead : lead >= BranchEscapeLead)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private GridCoor SafestCell(SafeRoutes routes, CorridorGraph graph)
    {
        var best = _sight.PlayerCell;
        var bestScore = double.NegativeInfinity;
        for (var x = 0; x < graph.Width; x++)
        {
            for (var y = 0; y < graph.Height; y++)
            {
                var cell = new GridCoor(x, y);
                if (double.IsPositiveInfinity(routes.Arrival(cell)))
                {
                    continue;
                }

                // Time ahead of the enemies, any cell of a loop before every cell of a branch, which can be shut.
                var score = Math.Min(routes.Slack(cell, _reach!), 60) + (graph.IsOnLoop(cell) ? 1000 : 0);
                if (score > bestScore)
                {
                    bestScore = score;
                    best = cell;
                }
            }
        }

        return best;
    }

    // Where the player can begin: the cell whose centre it runs towards, or, turning back at once, the one behind.
    private void StartRoutes(SafeRoutes routes, bool heedEnemies)
    {
        var graph = _graph!;
        var reach = _reach!;
        routes.Clear();
        var here = _sight.PlayerCell;
        var running = _sight.Running;
        var past = EnemyReach.Offset(_sight.PlayerSpot, here, running);
        if (!_sight.PlayerMoving || running == MoveDirection.None || (past >= 0 && !graph.IsOpen(here, running)))
        {
            // Standing, or stopping on a turn point that has no way on: any way out of here, from here.
            routes.Start(here, 0, MoveDirection.None, reach, heedEnemies);
        }
        else
        {
            var ahead = past < 0 ? here : CellMap.Neighbour(here, running);
            var toGo = past < 0 ? -past : 1 - past;
            routes.Start(ahead, toGo * routes.PlayerCellSeconds, MoveDirection.None, reach, heedEnemies);
            var back = RoleBase.Reverse(running);
            routes.Start(CellMap.Neighbour(ahead, back), (1 - toGo) * routes.PlayerCellSeconds, back, reach, heedEnemies);
        }

        routes.Spread(reach, heedEnemies);
    }

    private void Prepare(MapArray map, PlayerRole player)
    {
        _graph = new CorridorGraph(map);
        var playerCell = CellSeconds(player.MoveSpeed);
        var enemyCell = EnemysMgr.Instance is { Enemys: [var enemy, ..] } ? CellSeconds(enemy.MoveSpeed) : 6 * playerCell;
        _reach = new EnemyReach(_graph, enemyCell);
        _routes = new SafeRoutes(_graph, playerCell, Margin);
        _escape = new SafeRoutes(_graph, playerCell, Margin);
        _planned = 0;
    }

    // The roles step a fixed distance every physics step.
    private static double CellSeconds(float stepLength) => MapManager.UnitLength / (stepLength / FrameTime.FixedDeltaTime);

    // What a new plan is made on: it changes when the player enters a cell or an enemy another one.
    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(_sight.Player);
        hash.Add(_sight.PlayerCell);
        hash.Add(_sight.Running);
        hash.Add(_sight.PlayerMoving);
        hash.Add(_sight.Power);
        hash.Add(_sight.Buffs.Count);
        hash.Add(_sight.SafeLeft > 0);
        foreach (var enemy in _sight.Enemies)
        {
            hash.Add(enemy.Cell);
            hash.Add(enemy.Facing);
        }

        return hash.ToHashCode() | 1;
    }

    private static Key KeyOf(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => Key.Up,
        MoveDirection.Down => Key.Down,
        MoveDirection.Left => Key.Left,
        _ => Key.Right,
    };
}
