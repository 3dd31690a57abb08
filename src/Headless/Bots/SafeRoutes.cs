using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>
/// The player's soonest arrival at every cell it can reach without a strong enemy catching it: a cell may only
/// be entered while the soonest enemy there is at least <see cref="Margin"/> seconds away, as the bodies touch
/// before the centres meet. Arriving earlier is never worse (a cell an enemy can reach stays one it may be on),
/// so the soonest arrivals are all a route needs. Each cell also keeps the key that sets off along its route.
/// </summary>
public sealed class SafeRoutes
{
    private readonly CorridorGraph _graph;
    private readonly double[,] _arrival;
    private readonly MoveDirection[,] _firstKey;
    private readonly GridCoor[,] _previous;
    private readonly PriorityQueue<GridCoor, double> _queue = new();

    public SafeRoutes(CorridorGraph graph, double playerCellSeconds, double margin)
    {
        _graph = graph;
        PlayerCellSeconds = playerCellSeconds;
        Margin = margin;
        _arrival = new double[graph.Width, graph.Height];
        _firstKey = new MoveDirection[graph.Width, graph.Height];
        _previous = new GridCoor[graph.Width, graph.Height];
    }

    /// <summary>Seconds the player takes from one cell centre to the next.</summary>
    public double PlayerCellSeconds { get; }

    /// <summary>Seconds a cell must stay clear of every strong enemy after the player is on it.</summary>
    public double Margin { get; }

    /// <summary>Cells the player can get to.</summary>
    public int Reached { get; private set; }

    /// <summary>Seconds until the player can be on <paramref name="cell"/>; infinity when it cannot get there safely.</summary>
    public double Arrival(GridCoor cell) => _graph.IsPath(cell) ? _arrival[cell.X, cell.Y] : double.PositiveInfinity;

    /// <summary>The key to press now to be on the way to <paramref name="cell"/>; None to leave the keys as they are.</summary>
    public MoveDirection FirstKey(GridCoor cell) => _graph.IsPath(cell) ? _firstKey[cell.X, cell.Y] : MoveDirection.None;

    /// <summary>The cell a route to <paramref name="cell"/> comes from; the cell itself where a route starts.</summary>
    public GridCoor Previous(GridCoor cell) => _previous[cell.X, cell.Y];

    /// <summary>Seconds between the player's arrival and the soonest strong enemy's on <paramref name="cell"/>.</summary>
    public double Slack(GridCoor cell, EnemyReach enemies) => enemies.Soonest(cell) - Arrival(cell);

    /// <summary>Clears the routes; then <see cref="Start"/> the cells the player can begin from and <see cref="Spread"/>.</summary>
    public void Clear()
    {
        for (var x = 0; x < _graph.Width; x++)
        {
            for (var y = 0; y < _graph.Height; y++)
            {
                _arrival[x, y] = double.PositiveInfinity;
                _firstKey[x, y] = MoveDirection.None;
            }
        }

        _queue.Clear();
        Reached = 0;
    }

    /// <summary>The player can be on <paramref name="cell"/> after <paramref name="at"/> seconds, pressing <paramref name="key"/> now.</summary>
    public void Start(GridCoor cell, double at, MoveDirection key, EnemyReach enemies, bool heedEnemies = true)
    {
        if (!_graph.IsPath(cell) || at >= _arrival[cell.X, cell.Y] || (heedEnemies && !Clear(cell, at, enemies)))
        {
            return;
        }

        Reached += double.IsPositiveInfinity(_arrival[cell.X, cell.Y]) ? 1 : 0;
        _arrival[cell.X, cell.Y] = at;
        _firstKey[cell.X, cell.Y] = key;
        _previous[cell.X, cell.Y] = cell;
        _queue.Enqueue(cell, at);
    }

    /// <summary>
    /// Spreads from the starts. A start whose key is None takes the key of the first step out of it; a route
    /// that enters a start from elsewhere keeps its own. With <paramref name="heedEnemies"/> false every cell
    /// counts as clear (for a player with no safe way left, that must still pick the least bad one).
    /// </summary>
    public void Spread(EnemyReach enemies, bool heedEnemies = true)
    {
        while (_queue.TryDequeue(out var cell, out var at))
        {
            if (at > _arrival[cell.X, cell.Y])
            {
                continue;
            }

            var next = at + PlayerCellSeconds;
            foreach (var way in CellMap.Directions)
            {
                if (!_graph.IsOpen(cell, way))
                {
                    continue;
                }

                var to = CellMap.Neighbour(cell, way);
                if (next >= _arrival[to.X, to.Y] || (heedEnemies && !Clear(to, next, enemies)))
                {
                    continue;
                }

                Reached += double.IsPositiveInfinity(_arrival[to.X, to.Y]) ? 1 : 0;
                _arrival[to.X, to.Y] = next;
                _firstKey[to.X, to.Y] = _firstKey[cell.X, cell.Y] == MoveDirection.None ? way : _firstKey[cell.X, cell.Y];
                _previous[to.X, to.Y] = cell;
                _queue.Enqueue(to, next);
            }
        }
    }

    private bool Clear(GridCoor cell, double at, EnemyReach enemies) => enemies.Soonest(cell) - at >= Margin;
}
