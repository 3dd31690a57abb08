namespace CorridorClash.Game.Play;

/// <summary>
/// The cells found but not yet expanded, as a binary heap ordered by <see cref="AStarNodes.Precedes"/>. The
/// order of finding breaks every tie, so the heap hands out cells in exactly the order a scan of a list kept
/// in finding order would, keeping the first cell of lowest estimate.
/// </summary>
internal sealed class AStarOpenList
{
    private readonly AStarNodes _nodes;
    private int[] _heap = [];
    private int[] _slot = [];

    public AStarOpenList(AStarNodes nodes)
    {
        _nodes = nodes;
    }

    public int Count { get; private set; }

    /// <summary>Empties the list and makes room for <paramref name="cellCount"/> cells (each enters once per query).</summary>
    public void Reset(int cellCount)
    {
        if (cellCount > _heap.Length)
        {
            _heap = new int[cellCount];
            _slot = new int[cellCount];
        }

        Count = 0;
    }

    public void Push(int cell)
    {
        var i = Count++;
        Place(i, cell);
        SiftUp(i);
    }

    /// <summary>Takes out the cell of lowest estimate, the earliest found among equals.</summary>
    public int PopMin()
    {
        var top = _heap[0];
        Count--;
        if (Count > 0)
        {
            Place(0, _heap[Count]);
            SiftDown(0);
        }

        return top;
    }

    /// <summary>Moves an open cell forward after its estimate went down.</summary>
    public void Raise(int cell) => SiftUp(_slot[cell]);

    private void SiftUp(int i)
    {
        var cell = _heap[i];
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!_nodes.Precedes(cell, _heap[parent]))
            {
                break;
            }

            Place(i, _heap[parent]);
            i = parent;
        }

        Place(i, cell);
    }

    private void SiftDown(int i)
    {
        var cell = _heap[i];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && _nodes.Precedes(_heap[child + 1], _heap[child]))
            {
                child++;
            }

            if (!_nodes.Precedes(_heap[child], cell))
            {
                break;
            }

            Place(i, _heap[child]);
            i = child;
        }

        Place(i, cell);
    }

    private void Place(int i, int cell)
    {
        _heap[i] = cell;
        _slot[cell] = i;
    }
}
