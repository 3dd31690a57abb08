using System.Numerics;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>
/// How soon the strong enemies can be on each cell, as far as a player can tell from the screen. An enemy walks
/// on along a corridor and only changes its way at a turn point, where a wanderer may take any way but back
/// (back only at a dead end); which way it draws there is chance, so every way counts. Once the safe time has
/// run out one of them hunts: at a turn point it takes a first step of a shortest way to the player, which may
/// be the way back. The screen does not tell which one hunts, so from then on every enemy may turn back where
/// that leads towards the player. The soonest time over all those walks, and over all the
/// enemies added, is kept for each cell.
/// </summary>
public sealed class EnemyReach
{
    /// <summary>How far ahead the walks are followed, in seconds.</summary>
    public const double Horizon = 40;

    // Cells nearer than this to an enemy's spot count as taken by it already.
    private const float TakenNear = 1f;

    private readonly CorridorGraph _graph;
    private readonly double[,] _soonest;
    private readonly double[,,] _walked;
    private readonly Queue<(GridCoor Cell, MoveDirection Way, double At)> _queue = new();
    private readonly CellMap _toPlayer;

    /// <param name="enemyCellSeconds">Seconds an enemy takes from one cell centre to the next.</param>
    public EnemyReach(CorridorGraph graph, double enemyCellSeconds)
    {
        _graph = graph;
        EnemyCellSeconds = enemyCellSeconds;
        _soonest = new double[graph.Width, graph.Height];
        _walked = new double[graph.Width, graph.Height, 4];
        _toPlayer = new CellMap(graph.Map);
        Clear(default);
    }

    public double EnemyCellSeconds { get; }

    /// <summary>Forgets every enemy: no cell is reached. A hunter makes for <paramref name="player"/>.</summary>
    public void Clear(GridCoor player)
    {
        _toPlayer.Fill(player, null, 0);
        GridFill.All(_soonest, double.PositiveInfinity);
    }

    /// <summary>Seconds from now until a strong enemy can stand on <paramref name="cell"/>; infinity when none can within the horizon.</summary>
    public double Soonest(GridCoor cell) =>
        _graph.IsPath(cell) ? _soonest[cell.X, cell.Y] : double.PositiveInfinity;

    /// <summary>
    /// Adds the walks of one enemy seen at <paramref name="enemy"/>; after <paramref name="huntFrom"/> seconds
    /// it may hunt too. A waiting enemy sets off the way it faces once the level starts.
    /// </summary>
    public void Add(EnemySight enemy, double huntFrom)
    {
        GridFill.All(_walked, double.PositiveInfinity);

        var here = enemy.Cell;
        MarkTakenAround(enemy.Spot, here);
        var facing = enemy.Facing;
        if (facing == MoveDirection.None || !_graph.IsOpen(here, facing) && _graph.IsTurnPoint(here))
        {
            // Standing on a turn point with no way of its own yet: it may leave by any.
            foreach (var way in CellMap.Directions)
            {
                if (_graph.IsOpen(here, way))
                {
                    Visit(CellMap.Neighbour(here, way), way, EnemyCellSeconds);
                }
            }
        }
        else
        {
            var past = Offset(enemy.Spot, here, facing);
            if (past < 0)
            {
                // Still walking towards its cell's centre, where it decides.
                Visit(here, facing, -past * EnemyCellSeconds);
            }
            else
            {
                Visit(CellMap.Neighbour(here, facing), facing, (1 - past) * EnemyCellSeconds);
            }
        }

        Walk(huntFrom);
    }

    /// <summary>How far <paramref name="spot"/> is past the centre of <paramref name="cell"/> along <paramref name="way"/>, in cells.</summary>
    public static float Offset(Vector2 spot, GridCoor cell, MoveDirection way) => way switch
    {
        MoveDirection.Right => spot.X - cell.X,
        MoveDirection.Left => cell.X - spot.X,
        MoveDirection.Down => spot.Y - cell.Y,
        MoveDirection.Up => cell.Y - spot.Y,
        _ => 0f,
    };

    private void MarkTakenAround(Vector2 spot, GridCoor here)
    {
        Take(here, 0);
        foreach (var way in CellMap.Directions)
        {
            var next = CellMap.Neighbour(here, way);
            if (_graph.IsOpen(here, way) && Vector2.Distance(spot, new Vector2(next.X, next.Y)) < TakenNear)
            {
                Take(next, 0);
            }
        }
    }

    private void Walk(double huntFrom)
    {
        while (_queue.Count > 0)
        {
            var (cell, way, at) = _queue.Dequeue();
            if (at > _walked[cell.X, cell.Y, Index(way)])
            {
                continue;
            }

            var next = at + EnemyCellSeconds;
            if (next > Horizon)
            {
                continue;
            }

            if (!_graph.IsTurnPoint(cell))
            {
                if (_graph.IsOpen(cell, way))
                {
                    Visit(CellMap.Neighbour(cell, way), way, next);
                }

                continue;
            }

            var back = RoleBase.Reverse(way);
            var mayTurnBack = _graph.Exits(cell) == 1 || (at >= huntFrom && TowardsPlayer(cell, back));
            foreach (var option in CellMap.Directions)
            {
                if (_graph.IsOpen(cell, option) && (option != back || mayTurnBack))
                {
                    Visit(CellMap.Neighbour(cell, option), option, next);
                }
            }
        }
    }

    // A hunter's step: one that brings it nearer to the player.
    private bool TowardsPlayer(GridCoor cell, MoveDirection way)
    {
        var from = _toPlayer.Distance(cell);
        var to = _toPlayer.Distance(CellMap.Neighbour(cell, way));
        return to >= 0 && to < from;
    }

    private void Visit(GridCoor cell, MoveDirection way, double at)
    {
        if (!_graph.IsPath(cell) || at >= _walked[cell.X, cell.Y, Index(way)])
        {
            return;
        }

        _walked[cell.X, cell.Y, Index(way)] = at;
        Take(cell, at);
        _queue.Enqueue((cell, way, at));
    }

    private void Take(GridCoor cell, double at)
    {
        if (_graph.IsPath(cell) && at < _soonest[cell.X, cell.Y])
        {
            _soonest[cell.X, cell.Y] = at;
        }
    }

    private static int Index(MoveDirection way) => way switch
    {
        MoveDirection.Up => 0,
        MoveDirection.Down => 1,
        MoveDirection.Left => 2,
        _ => 3,
    };
}
