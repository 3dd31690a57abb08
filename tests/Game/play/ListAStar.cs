/*
 * Searches the grid with A*, taking unit steps in four directions and the Manhattan distance to
 * the goal as the estimate. FindNextWayPoint and FindWay both run Search, which expands the
 * cheapest open node until the goal is added or no open node is left, and then follow the parent
 * links back from the goal. The finished search stays in the object, so a second query reuses it,
 * and another start or goal needs a new instance.
 */
using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Play;

/// <summary>
/// The path finder written the slow, obvious way: an open and a closed list in the order nodes were added,
/// linear scans for the minimum and for membership, a new node per cell. The game's heap-based finder must
/// give exactly its answers, ties included.
/// </summary>
internal sealed class ListAStar
{
    private readonly List<ListAStarNode> _open = new();
    private readonly List<ListAStarNode> _closed = new();
    private readonly MapArray _map;
    private readonly int _xlen;
    private readonly int _ylen;
    private readonly GridCoor _goal;
    private ListAStarNode? _end;

    public ListAStar(int xlen, int ylen, MapArray map, GridCoor start, GridCoor goal)
    {
        _xlen = xlen;
        _ylen = ylen;
        _map = map;
        _goal = goal;
        _open.Add(new ListAStarNode { NodeCoor = start });
    }

    /// <summary>
    /// Counts expanded nodes; the goal is not among them, since the search stops once it is added.
    /// </summary>
    public int ClosedCount => _closed.Count;

    public GridCoor FindNextWayPoint(out bool success)
    {
        Search();
        success = false;
        var result = new GridCoor(-1, -1);
        var k = 0;
        for (var m = _end; m?.ParentNode is { } p; m = p, k++)
        {
            if (p.ParentNode is null)
            {
                // With k at 0 the goal is next to the start and the start cell itself is returned.
                // From (1,1), goal (2,1) gives (1,1), while goal (3,1) gives (2,1).
                result = k == 0 ? p.NodeCoor : m.NodeCoor;
                success = true;
                break;
            }
        }

        return result;
    }

    /// <summary>
    /// Runs from start to goal, both included; empty when the goal was not reached or equals the
    /// start, which is never added a second time.
    /// </summary>
    public List<GridCoor> FindWay()
    {
        Search();
        var path = new List<GridCoor>();
        for (var n = _end; n is not null; n = n.ParentNode)
        {
            path.Insert(0, n.NodeCoor);
        }

        return path;
    }

    private void Search()
    {
        while (_open.Count > 0 && _end is null)
        {
            var n = _open[0];
            foreach (var candidate in _open)
            {
                // Strictly less, so among equal values the node added first wins. Changing this
                // would change which of several shortest paths is found.
                if (candidate.FValue < n.FValue)
                {
                    n = candidate;
                }
            }

            Expand(n);
        }
    }

    private void Expand(ListAStarNode n)
    {
        var (x, y) = (n.NodeCoor.X, n.NodeCoor.Y);
        var up = y >= 1 ? _map.ValueOrZero(x, y - 1) : 0;
        var down = y < _ylen - 1 ? _map.ValueOrZero(x, y + 1) : 0;
        var left = x >= 1 ? _map.ValueOrZero(x - 1, y) : 0;
        var right = x < _xlen - 1 ? _map.ValueOrZero(x + 1, y) : 0;
        // The order up, down, left, right decides the order in the open list, and so the ties.
        if (up == 1)
        {
            Add(n, new GridCoor(x, y - 1));
        }

        if (down == 1)
        {
            Add(n, new GridCoor(x, y + 1));
        }

        if (left == 1)
        {
            Add(n, new GridCoor(x - 1, y));
        }

        if (right == 1)
        {
            Add(n, new GridCoor(x + 1, y));
        }

        _open.Remove(n);
        _closed.Add(n);
    }

    private void Add(ListAStarNode parent, GridCoor c)
    {
        if (_closed.Exists(node => node.NodeCoor == c))
        {
            return;
        }

        var g = parent.GValue + 1;
        var h = Math.Abs(c.X - _goal.X) + Math.Abs(c.Y - _goal.Y);
        var existing = _open.Find(node => node.NodeCoor == c);
        if (existing is not null)
        {
            // Only a cheaper route replaces the parent; an equal one keeps the earlier, and the
            // node keeps its place in the list.
            if (g + h < existing.FValue)
            {
                existing.GValue = g;
                existing.HValue = h;
                existing.FValue = g + h;
                existing.ParentNode = parent;
            }

            return;
        }

        var added = new ListAStarNode { GValue = g, HValue = h, FValue = g + h, NodeCoor = c, ParentNode = parent };
        _open.Add(added);
        // A zero estimate means this cell is the goal. The search ends on adding it, without
        // waiting for it to be the cheapest.
        if (h == 0)
        {
            _end = added;
        }
    }
}
