using System.Numerics;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>Breadth-first distances over the path cells of a level's map, with some cells closed.</summary>
public sealed class CellMap
{
    private static readonly MoveDirection[] Ways =
        [MoveDirection.Up, MoveDirection.Down, MoveDirection.Left, MoveDirection.Right];

    private readonly MapArray _map;
    private readonly int[,] _distance;
    private readonly GridCoor[,] _previous;
    private readonly Queue<GridCoor> _queue = new();

    /// <summary>The four ways a role can run, in the order searches try them.</summary>
    public static ReadOnlySpan<MoveDirection> Directions => Ways;

    public CellMap(MapArray map)
    {
        _map = map;
        _distance = new int[map.XLen, map.YLen];
        _previous = new GridCoor[map.XLen, map.YLen];
    }

    /// <summary>The cell one step from <paramref name="cell"/> in <paramref name="direction"/>; Up is the row above.</summary>
    public static GridCoor Neighbour(GridCoor cell, MoveDirection direction) => direction switch
    {
        MoveDirection.Up => new GridCoor(cell.X, cell.Y - 1),
        MoveDirection.Down => new GridCoor(cell.X, cell.Y + 1),
        MoveDirection.Left => new GridCoor(cell.X - 1, cell.Y),
        MoveDirection.Right => new GridCoor(cell.X + 1, cell.Y),
        _ => cell,
    };

    /// <summary>
    /// The cell nearest to a local position on the board. Rounding rather than the roles' own flooring keeps a
    /// role a hair past a cell's centre on that cell, not on the row beyond it, which may be a wall.
    /// </summary>
    public static GridCoor CellAt(Vector3 localPosition) => new(
        (int)MathF.Round(localPosition.X / MapManager.UnitLength),
        (int)MathF.Round(-localPosition.Z / MapManager.UnitLength));

    /// <summary>True when <paramref name="cell"/> is on the path.</summary>
    public bool IsPath(GridCoor cell) => _map.IsPath(cell);

    /// <summary>Fills the distances from <paramref name="sources"/>, never entering a cell <paramref name="closed"/> says no to.</summary>
    public void Fill(IEnumerable<GridCoor> sources, Func<GridCoor, bool> closed)
    {
        Start();
        foreach (var source in sources)
        {
            AddSource(source);
        }

        Spread(closed, null, 0);
    }

    /// <summary>
    /// Fills the distances from one <paramref name="source"/>, never entering a cell within
    /// <paramref name="margin"/> steps of <paramref name="keepAway"/>'s sources (as its last fill found them);
    /// with no <paramref name="keepAway"/> every cell is open. The steering's search, made every time the board changes.
    /// </summary>
    public void Fill(GridCoor source, CellMap? keepAway, int margin)
    {
        Start();
        AddSource(source);
        Spread(null, keepAway, margin);
    }

    /// <summary>Steps from the nearest source to <paramref name="cell"/>, or -1 when it was not reached.</summary>
    public int Distance(GridCoor cell) => _map.IsPath(cell) ? _distance[cell.X, cell.Y] : -1;

    /// <summary>
    /// The first step on the path from the source to <paramref name="cell"/> that is not <paramref name="running"/>;
    /// <paramref name="running"/> when the path runs straight on (or there is none).
    /// </summary>
    public MoveDirection FirstTurnTo(GridCoor cell, MoveDirection running)
    {
        // Walked back from the end, the last step that is not straight on is the first one from the source.
        var turn = running;
        while (Distance(cell) > 0)
        {
            var previous = _previous[cell.X, cell.Y];
            var step = AiRole.GetMoveDirectionByTargetCoor(previous, cell);
            if (step != running)
            {
                turn = step;
            }

            cell = previous;
        }

        return turn;
    }

    /// <summary>The directions of the path from the source to <paramref name="cell"/>, in walking order.</summary>
    public List<MoveDirection> PathTo(GridCoor cell)
    {
        var steps = new List<MoveDirection>();
        while (Distance(cell) > 0)
        {
            var previous = _previous[cell.X, cell.Y];
            steps.Add(AiRole.GetMoveDirectionByTargetCoor(previous, cell));
            cell = previous;
        }

        steps.Reverse();
        return steps;
    }

    private void Start()
    {
        GridFill.All(_distance, -1);
        _queue.Clear();
    }

    private void AddSource(GridCoor source)
    {
        if (!_map.IsPath(source))
        {
            return;
        }

        _distance[source.X, source.Y] = 0;
        _previous[source.X, source.Y] = source;
        _queue.Enqueue(source);
    }

    // One of the two says which cells are closed: a question per cell, or the cells near another map's sources.
    private void Spread(Func<GridCoor, bool>? closed, CellMap? keepAway, int margin)
    {
        var near = keepAway?._distance;
        while (_queue.Count > 0)
        {
            var cell = _queue.Dequeue();
            foreach (var direction in Directions)
            {
                var next = Neighbour(cell, direction);
                if (!_map.IsPath(next) || _distance[next.X, next.Y] >= 0
                    || (near is not null ? near[next.X, next.Y] >= 0 && near[next.X, next.Y] <= margin
                        : closed is not null && closed(next)))
                {
                    continue;
                }

                _distance[next.X, next.Y] = _distance[cell.X, cell.Y] + 1;
                _previous[next.X, next.Y] = cell;
                _queue.Enqueue(next);
            }
        }
    }
}
