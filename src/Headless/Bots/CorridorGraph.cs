using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Bots;

/// <summary>
/// A level's path cells as the roles walk them: the ways open from each cell, which cells are turn points
/// (corners, junctions and dead ends, where a role may change its way; along a straight corridor it can only
/// go on, or, the player alone, turn back), and which cells lie on a loop rather than in a branch that ends.
/// Built once per map, so the players' searches only look things up.
/// </summary>
public sealed class CorridorGraph
{
    private readonly MapArray _map;
    private readonly byte[,] _open;
    private readonly bool[,] _onLoop;

    public CorridorGraph(MapArray map)
    {
        _map = map;
        _open = new byte[map.XLen, map.YLen];
        _onLoop = new bool[map.XLen, map.YLen];
        for (var x = 0; x < map.XLen; x++)
        {
            for (var y = 0; y < map.YLen; y++)
            {
                if (!map.IsPath(x, y))
                {
                    continue;
                }

                var cell = new GridCoor(x, y);
                foreach (var direction in CellMap.Directions)
                {
                    if (map.IsPath(CellMap.Neighbour(cell, direction)))
                    {
                        _open[x, y] |= Bit(direction);
                    }
                }
            }
        }

        MarkLoops();
    }

    /// <summary>The map the graph was built from.</summary>
    public MapArray Map => _map;

    public int Width => _map.XLen;

    public int Height => _map.YLen;

    /// <summary>True when some cell lies on a loop; a maze of branches only has none.</summary>
    public bool HasLoops { get; private set; }

    public bool IsPath(GridCoor cell) => _map.IsPath(cell);

    /// <summary>Whether a role on <paramref name="cell"/> can step out in <paramref name="direction"/>.</summary>
    public bool IsOpen(GridCoor cell, MoveDirection direction) =>
        _map.IsPath(cell) && (_open[cell.X, cell.Y] & Bit(direction)) != 0;

    /// <summary>Open ways out of <paramref name="cell"/>.</summary>
    public int Exits(GridCoor cell) => _map.IsPath(cell) ? System.Numerics.BitOperations.PopCount(_open[cell.X, cell.Y]) : 0;

    /// <summary>
    /// The game's turn-point rule: a cell with a way up or down and a way left or right, or a dead end. Only
    /// there do roles change their way (and the player stop).
    /// </summary>
    public bool IsTurnPoint(GridCoor cell)
    {
        if (!_map.IsPath(cell))
        {
            return false;
        }

        var open = _open[cell.X, cell.Y];
        var vertical = (open & (Bit(MoveDirection.Up) | Bit(MoveDirection.Down))) != 0;
        var horizontal = (open & (Bit(MoveDirection.Left) | Bit(MoveDirection.Right))) != 0;
        return (vertical && horizontal) || System.Numerics.BitOperations.PopCount(open) == 1;
    }

    /// <summary>Whether <paramref name="cell"/> lies on a loop: from there a player can run round and round.</summary>
    public bool IsOnLoop(GridCoor cell) => _map.IsPath(cell) && _onLoop[cell.X, cell.Y];

    private static byte Bit(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => 1,
        MoveDirection.Down => 2,
        MoveDirection.Left => 4,
        MoveDirection.Right => 8,
        _ => 0,
    };

    // What is left after peeling off dead ends again and again lies on loops (or on a way between two of them).
    private void MarkLoops()
    {
        var degree = new int[_map.XLen, _map.YLen];
        var peel = new Queue<GridCoor>();
        for (var x = 0; x < _map.XLen; x++)
        {
            for (var y = 0; y < _map.YLen; y++)
            {
                if (!_map.IsPath(x, y))
                {
                    continue;
                }

                _onLoop[x, y] = true;
                degree[x, y] = Exits(new GridCoor(x, y));
                if (degree[x, y] <= 1)
                {
                    peel.Enqueue(new GridCoor(x, y));
                }
            }
        }

        while (peel.Count > 0)
        {
            var cell = peel.Dequeue();
            if (!_onLoop[cell.X, cell.Y])
            {
                continue;
            }

            _onLoop[cell.X, cell.Y] = false;
            foreach (var direction in CellMap.Directions)
            {
                var next = CellMap.Neighbour(cell, direction);
                if (IsOpen(cell, direction) && _onLoop[next.X, next.Y] && --degree[next.X, next.Y] <= 1)
                {
                    peel.Enqueue(next);
                }
            }
        }

        for (var x = 0; x < _map.XLen && !HasLoops; x++)
        {
            for (var y = 0; y < _map.YLen && !HasLoops; y++)
            {
                HasLoops = _onLoop[x, y];
            }
        }
    }
}
