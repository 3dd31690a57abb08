namespace CorridorClash.Game.Play;

/// <summary>
/// Per-cell state of one path query (steps from the start, estimate, parent, the order in which the cell was
/// found, open or closed), in arrays indexed by cell and kept from query to query. A cell's entries count
/// only while its stamp matches the current query, so starting a query clears nothing and allocates nothing
/// once the arrays are as large as the grid.
/// </summary>
internal sealed class AStarNodes
{
    private const byte OpenState = 1;
    private const byte ClosedState = 2;

    private int[] _stamp = [];
    private byte[] _state = [];
    private int[] _g = [];
    private int[] _f = [];
    private int[] _parent = [];
    private int[] _order = [];
    private int _query;
    private int _nextOrder;

    /// <summary>Forgets every cell and makes room for <paramref name="cellCount"/> of them.</summary>
    public void Begin(int cellCount)
    {
        if (cellCount > _stamp.Length)
        {
            _stamp = new int[cellCount];
            _state = new byte[cellCount];
            _g = new int[cellCount];
            _f = new int[cellCount];
            _parent = new int[cellCount];
            _order = new int[cellCount];
            _query = 0;
        }

        _nextOrder = 0;
        _query++;
        if (_query == int.MaxValue)
        {
            // After two billion queries the stamps would come round again; start them afresh.
            Array.Clear(_stamp);
            _query = 1;
        }
    }

    public bool IsOpen(int cell) => _stamp[cell] == _query && _state[cell] == OpenState;

    public bool IsClosed(int cell) => _stamp[cell] == _query && _state[cell] == ClosedState;

    /// <summary>Records a newly found cell; it comes after every cell found before it in this query.</summary>
    public void Open(int cell, int g, int f, int parent)
    {
        _stamp[cell] = _query;
        _state[cell] = OpenState;
        _g[cell] = g;
        _f[cell] = f;
        _parent[cell] = parent;
        _order[cell] = _nextOrder++;
    }

    /// <summary>A shorter way to an open cell; it keeps its place in the finding order.</summary>
    public void Improve(int cell, int g, int f, int parent)
    {
        _g[cell] = g;
        _f[cell] = f;
        _parent[cell] = parent;
    }

    public void Close(int cell) => _state[cell] = ClosedState;

    public int G(int cell) => _g[cell];

    public int F(int cell) => _f[cell];

    /// <summary>The cell this one was reached from, or -1 for the start.</summary>
    public int Parent(int cell) => _parent[cell];

    /// <summary>Lower estimate first; of equal estimates, the one found earlier.</summary>
    public bool Precedes(int a, int b) => _f[a] < _f[b] || (_f[a] == _f[b] && _order[a] < _order[b]);
}
