using CorridorClash.LevelGen.Maps;
using CorridorClash.LevelGen.Randomness;

namespace CorridorClash.LevelGen.Placement;

/// <summary>
/// The game's element placement, replayed with our own random stream: a virtual player born on a random path cell
/// walks the corridors, collects a buff on most new cells, meets an enemy on every ElementMinStep-th one, and the
/// placement is kept only if no enemy stands within five cells of the birth cell in a straight line. The rules
/// must match the game's exactly, or the pass rates printed here would promise something the game does not do.
/// Cells are handled by their index in the column-by-column list, which is also the order the jump rule scans.
/// </summary>
public sealed class PlacementRun
{
    /// <summary>How far the pass test looks from the birth cell in each straight direction.</summary>
    public const int SafeDistance = 5;

    private const int NoCell = -1;

    private readonly MapGrid _grid;
    private readonly List<Cell> _cells;
    private readonly int[,] _indexAt;
    private readonly int[] _neighbours;
    private readonly bool[] _passed;
    private readonly ElementKind[] _elements;
    private readonly int _enemyCount;
    private readonly int[] _candidates = new int[4];
    private int _passedCount;

    // Visited cells whose neighbours are all visited stay that way, so the jump scan can start past them.
    private readonly bool[] _exhausted;
    private int _firstOpen;

    /// <summary>Prepares runs over one map with the level's enemy count.</summary>
    public PlacementRun(MapGrid grid, int enemyCount)
    {
        _grid = grid;
        _enemyCount = enemyCount;
        _cells = grid.PathCellsByColumn();
        _passed = new bool[_cells.Count];
        _exhausted = new bool[_cells.Count];
        _elements = new ElementKind[_cells.Count];
        _indexAt = new int[grid.Width, grid.Height];
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                _indexAt[x, y] = NoCell;
            }
        }

        for (var i = 0; i < _cells.Count; i++)
        {
            _indexAt[_cells[i].X, _cells[i].Y] = i;
        }

        // Path neighbours of every cell in the order up, down, right, left; NoCell where there is none.
        _neighbours = new int[_cells.Count * 4];
        for (var i = 0; i < _cells.Count; i++)
        {
            var around = MapGrid.Neighbours(_cells[i]);
            for (var k = 0; k < 4; k++)
            {
                _neighbours[(i * 4) + k] = IndexOf(around[k]);
            }
        }

        MinStep = MinStepFor(_cells.Count, enemyCount);
    }

    /// <summary>The run puts an enemy on every MinStep-th newly visited cell.</summary>
    public int MinStep { get; }

    /// <summary>
    /// ⌊(path cells − 1) ÷ enemies⌋, divided in single precision as the game does; without enemies the step is
    /// never reached.
    /// </summary>
    public static int MinStepFor(int pathCells, int enemyCount)
    {
        return enemyCount <= 0 ? int.MaxValue : (int)MathF.Floor((float)(pathCells - 1) / enemyCount);
    }

    /// <summary>
    /// One placement attempt: true when the run covers the map and passes the birth-cell test. False also when the
    /// run cannot reach every cell (a map in several pieces), where the game would stop without the test.
    /// </summary>
    public bool TryOnce(SplitMix64 rng)
    {
        Array.Clear(_passed);
        Array.Clear(_exhausted);
        Array.Clear(_elements);
        _passedCount = 0;
        _firstOpen = 0;

        var leftEnemies = _enemyCount;
        var step = 0;
        var birth = rng.Range(0, _cells.Count);
        MarkPassed(birth);
        _elements[birth] = ElementKind.Player;
        var current = NextCell(birth, rng, out _);

        // The virtual player starts at power 1 whatever the level's starting power is.
        var power = 1;

        while (_passedCount < _cells.Count)
        {
            if (current == NoCell)
            {
                // Only a path cell without any path neighbour leads the run off the path; the map rules forbid it.
                throw new InvalidOperationException($"The placement run left the path next to {_cells[birth]}.");
            }

            if (_passed[current])
            {
                if (!TryJump(rng, out current))
                {
                    return false;
                }

                continue;
            }

            step++;
            if (step < MinStep || leftEnemies <= 0)
            {
                power++;
                Place(current, ElementKind.Buff);
            }
            else
            {
                leftEnemies--;
                var enemyPower = rng.Range((int)MathF.Floor(power * 0.85f), power);
                Place(current, ElementKind.Enemy);
                step = 0;
                power += enemyPower;
            }

            MarkPassed(current);
            current = NextCell(current, rng, out _);
        }

        return PassesBirthTest(_cells[birth]);
    }

    // Stuck on a visited cell: carry on from the first visited cell, in list order, that still has an unvisited
    // neighbour. The jump itself places nothing.
    private bool TryJump(SplitMix64 rng, out int next)
    {
        while (_firstOpen < _cells.Count && _exhausted[_firstOpen])
        {
            _firstOpen++;
        }

        for (var i = _firstOpen; i < _cells.Count; i++)
        {
            if (!_passed[i] || _exhausted[i])
            {
                continue;
            }

            next = NextCell(i, rng, out var found);
            if (found)
            {
                return true;
            }

            _exhausted[i] = true;
        }

        next = NoCell;
        return false;
    }

    // A random unvisited path neighbour; with none, the last visited path neighbour in the order up, down, right,
    // left, which makes the next step jump. (With no path neighbour at all the game falls back to the cell above,
    // which is not path; NoCell stands for it here.)
    private int NextCell(int cell, SplitMix64 rng, out bool found)
    {
        var count = 0;
        var fallback = NoCell;
        for (var k = 0; k < 4; k++)
        {
            var next = _neighbours[(cell * 4) + k];
            if (next == NoCell)
            {
                continue;
            }

            fallback = next;
            if (!_passed[next])
            {
                _candidates[count++] = next;
            }
        }

        found = count > 0;
        return found ? _candidates[rng.Range(0, count)] : fallback;
    }

    private bool PassesBirthTest(Cell birth)
    {
        for (var d = 1; d <= SafeDistance; d++)
        {
            if (HasEnemy(new Cell(birth.X, birth.Y - d))
                || HasEnemy(new Cell(birth.X, birth.Y + d))
                || HasEnemy(new Cell(birth.X - d, birth.Y))
                || HasEnemy(new Cell(birth.X + d, birth.Y)))
            {
                return false;
            }
        }

        return true;
    }

    // Walls do not matter to the test, and cells outside the grid hold nothing.
    private bool HasEnemy(Cell cell)
    {
        var index = IndexOf(cell);
        return index != NoCell && _elements[index] == ElementKind.Enemy;
    }

    private int IndexOf(Cell cell)
    {
        return _grid.Contains(cell) ? _indexAt[cell.X, cell.Y] : NoCell;
    }

    private void Place(int cell, ElementKind kind)
    {
        if (_elements[cell] == ElementKind.None)
        {
            _elements[cell] = kind;
        }
    }

    private void MarkPassed(int cell)
    {
        if (!_passed[cell])
        {
            _passed[cell] = true;
            _passedCount++;
        }
    }
}
