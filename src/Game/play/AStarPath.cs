using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>
/// Finds a shortest path over the level grid between two cells: A* with steps of cost 1 between edge
/// neighbours, the Manhattan distance to the goal as the estimate, and only cells whose value is exactly 1
/// entered (cells outside the grid count as 0). Among equally short paths the answer is always the same one:
/// of the open cells with the lowest estimate the one found first is expanded, a cell's neighbours are found
/// in the order up, down, left, right, and the search stops as soon as the goal is first found.
/// <para>
/// One object serves every query: <see cref="Init"/> before each, then <see cref="FindNextWayPoint"/> or
/// <see cref="FindWay"/>. The open cells sit in a heap whose ties go to the cell found first, which expands
/// exactly the cells a first-come scan of a list would; everything per cell lives in arrays kept between
/// queries, so a query allocates nothing once they have grown to the grid's size.
/// </para>
/// </summary>
public sealed class AStarPath
{
    private static readonly GridCoor NoCell = new(-1, -1);

    private readonly AStarNodes _nodes = new();
    private readonly AStarOpenList _open;
    private int _goalCell = -1;

    public AStarPath()
    {
        _open = new AStarOpenList(_nodes);
    }

    /// <summary>Number of columns searched.</summary>
    public int MapXLen { get; private set; }

    /// <summary>Number of rows searched.</summary>
    public int MapYLen { get; private set; }

    /// <summary>The level grid, shared with its owner and only read.</summary>
    public MapArray? MapArray { get; private set; }

    public GridCoor StartPosition { get; private set; }

    public GridCoor EndPosition { get; private set; }

    /// <summary>Cells expanded by the search since the last <see cref="Init"/>.</summary>
    internal int ExpandedCount { get; private set; }

    /// <summary>
    /// Sets up a query from <paramref name="sp"/> to <paramref name="ep"/> over the first
    /// <paramref name="xlen"/> columns and <paramref name="ylen"/> rows of <paramref name="mapArray"/>, forgetting
    /// the previous one. The start need not be a path cell; it is never taken for the goal.
    /// </summary>
    public void Init(int xlen, int ylen, MapArray mapArray, GridCoor sp, GridCoor ep)
    {
        ArgumentNullException.ThrowIfNull(mapArray);
        ArgumentOutOfRangeException.ThrowIfNegative(xlen);
        ArgumentOutOfRangeException.ThrowIfNegative(ylen);

        MapXLen = xlen;
        MapYLen = ylen;
        MapArray = mapArray;
        StartPosition = sp;
        EndPosition = ep;

        var cells = checked(xlen * ylen);
        _nodes.Begin(cells);
        _open.Reset(cells);
        _goalCell = -1;
        ExpandedCount = 0;

        // A start or goal off the grid leaves nothing to search: no step leads off the grid, and no cell on it
        // is such a goal. The answer is then the same as for any goal that cannot be reached.
        if (IsOnGrid(sp) && IsOnGrid(ep))
        {
            var start = CellOf(sp.X, sp.Y);
            _nodes.Open(start, 0, 0, -1);
            _open.Push(start);
        }
    }

    /// <summary>
    /// Runs the search and returns the first step of the path: the cell after the start when the path has two
    /// steps or more, and the start itself when the goal is next to it. When the goal is never found (it cannot
    /// be reached, is not a path cell, or is the start) the answer is (-1, -1) with <paramref name="success"/>
    /// false.
    /// </summary>
    public GridCoor FindNextWayPoint(out bool success)
    {
        Search();
        success = false;
        if (_goalCell < 0)
        {
            return NoCell;
        }

        // Walk back to the cell whose parent is the start. A one-step path answers with the start itself, which
        // the chasing enemy reads as no turn: it keeps its way, and the player next to it is met anyway.
        var steps = 0;
        var cell = _goalCell;
        while (true)
        {
            var parent = _nodes.Parent(cell);
            if (_nodes.Parent(parent) < 0)
            {
                success = true;
                return CoorOf(steps == 0 ? parent : cell);
            }

            cell = parent;
            steps++;
        }
    }

    /// <summary>Runs the search and returns the whole path, start first and goal last; empty when the goal is never found.</summary>
    public List<GridCoor> FindWay()
    {
        Search();
        var path = new List<GridCoor>();
        for (var cell = _goalCell; cell >= 0; cell = _nodes.Parent(cell))
        {
            path.Add(CoorOf(cell));
        }

        path.Reverse();
        return path;
    }

    /// <summary>Drops the current query's cells; until the next <see cref="Init"/> nothing is found.</summary>
    public void Destroy()
    {
        _nodes.Begin(0);
        _open.Reset(0);
        _goalCell = -1;
        ExpandedCount = 0;
    }

    private void Search()
    {
        while (_open.Count > 0 && _goalCell < 0)
        {
            Expand(_open.PopMin());
        }
    }

    private void Expand(int cell)
    {
        var x = cell % MapXLen;
        var y = cell / MapXLen;
        // The order up, down, left, right decides between equally short paths.
        if (y >= 1)
        {
            Reach(cell, x, y - 1);
        }

        if (y < MapYLen - 1)
        {
            Reach(cell, x, y + 1);
        }

        if (x >= 1)
        {
            Reach(cell, x - 1, y);
        }

        if (x < MapXLen - 1)
        {
            Reach(cell, x + 1, y);
        }

        _nodes.Close(cell);
        ExpandedCount++;
    }

    private void Reach(int parent, int x, int y)
    {
        if (!MapArray!.IsPath(x, y))
        {
            return;
        }

        var cell = CellOf(x, y);
        if (_nodes.IsClosed(cell))
        {
            return;
        }

        var g = _nodes.G(parent) + 1;
        var h = Math.Abs(x - EndPosition.X) + Math.Abs(y - EndPosition.Y);
        if (_nodes.IsOpen(cell))
        {
            if (g + h < _nodes.F(cell))
            {
                _nodes.Improve(cell, g, g + h, parent);
                _open.Raise(cell);
            }

            return;
        }

        _nodes.Open(cell, g, g + h, parent);
        _open.Push(cell);
        if (h == 0)
        {
            _goalCell = cell;
        }
    }

    private bool IsOnGrid(GridCoor c) => c.X >= 0 && c.Y >= 0 && c.X < MapXLen && c.Y < MapYLen;

    private int CellOf(int x, int y) => y * MapXLen + x;

    private GridCoor CoorOf(int cell) => new(cell % MapXLen, cell / MapXLen);
}
