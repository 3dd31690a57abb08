using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels;

public partial class SceneElementsManager
{
    /// <summary>How far, in a straight line, no enemy may stand from the birth cell.</summary>
    public const int SafeDistance = 5;

    // Cell lookups for the run: the index of a path cell in PathCoors (-1 for other cells) and the type of the
    // first element on a cell (plus one; 0 for none). They answer what the linear searches over PathCoors and
    // the element list would answer, in constant time.
    private int[,] _pathIndex = new int[0, 0];
    private int[,] _firstElement = new int[0, 0];
    private int _unvisited;

    // Indices (into PathCoors) of the visited cells that may still have a way out, lowest first. A visited cell
    // found without one never gets one back, so it is dropped for good: a jump then costs a logarithm of the
    // path instead of a walk along it, which on large maps made the run quadratic.
    private readonly PriorityQueue<int, int> _resumable = new();

    /// <summary>Draws the birth cell, places the player there and sets the virtual player off from it.</summary>
    /// <exception cref="LevelDataException">The map has no path cell.</exception>
    public void InitBirth(int playerBaseNum)
    {
        if (PathCoors.Count == 0)
        {
            throw new LevelDataException("the map has no path cell to put the player on");
        }

        var index = LevelRandom.Range(0, PathCoors.Count);
        var birth = PathCoors[index];
        MarkPassed(index);
        PayerCoor = birth.Coor;
        AddElement(GameElementType.Player, birth.Coor, playerBaseNum);
        LevelElements.PlayerCoor = birth.Coor;
        CurCoor = GetNextCoor(birth.Coor, out _);
        PlayerCurValue = VirtualStartPower(playerBaseNum);
    }

    /// <summary>
    /// Walks the virtual player over every reachable path cell, placing a buff or an enemy on each new one, and
    /// draws the whole placement again while an enemy stands too near the birth cell. A loop, so neither the
    /// map's size nor the retries grow the call stack.
    /// </summary>
    /// <exception cref="LevelDataException">
    /// No placement passed within <see cref="MaxPlacementAttempts"/> attempts, or the virtual player's power
    /// outgrew a 32-bit number.
    /// </exception>
    public void SimulateRun()
    {
        LastAttempts = 1;
        while (true)
        {
            if (CoorPassed(CurCoor))
            {
                // Stuck at a dead end or at the end of a covered stretch: go on from the first visited cell, in
                // list order, that still has a way out. Nothing is placed for the jump.
                if (!TryJump(out var resume))
                {
                    return;
                }

                CurCoor = resume;
                continue;
            }

            SimulatedStep++;
            if (SimulatedStep < ElementMinStep || LeftEnemyCount <= 0)
            {
                PlayerCurValue = Stronger(1);
                AddElement(GameElementType.Buff, CurCoor, 1);
            }
            else
            {
                LeftEnemyCount--;
                var power = LevelRandom.Range(WeakestEnemyPower(PlayerCurValue), PlayerCurValue);
                AddElement(GameElementType.Enemy, CurCoor, power);
                SimulatedStep = 0;
                PlayerCurValue = Stronger(power);
            }

            MarkPassed(_pathIndex[CurCoor.X, CurCoor.Y]);
            CurCoor = GetNextCoor(CurCoor, out _);
            if (_unvisited > 0)
            {
                continue;
            }

            if (LevelPassTest())
            {
                return;
            }

            if (LastAttempts >= MaxPlacementAttempts)
            {
                throw new LevelDataException(
                    $"no placement passed in {LastAttempts} attempts: every draw put an enemy within {SafeDistance} cells " +
                    $"in a straight line of the birth cell ({PathCoors.Count} path cells, {TotalEnemyCount} enemies)");
            }

            LastAttempts++;
            Init(TotalEnemyCount, MapXLen, MapYLen, MapArray);
            InitBirth(PlayerBaseValue);
        }
    }

    /// <summary>
    /// The lowest power an enemy may be drawn with against a virtual player of <paramref name="virtualPower"/>:
    /// 85 % of it, rounded down. In double precision, because single precision rounds the product up across a
    /// whole number from about 786 447 on (1 021 967 × 0.85 = 868 671.95 came out as 868 672), so the lowest
    /// power could never be drawn on the long levels; double keeps every whole product whole (20 × 0.85 is 17).
    /// </summary>
    public static int WeakestEnemyPower(int virtualPower) => (int)Math.Floor(virtualPower * 0.85);

    /// <summary>
    /// The next cell of the run: an unvisited path neighbour drawn at random among up, down, right, left (success
    /// true); without one, a visited path neighbour (the last of up, down, right, left), or the up neighbour when
    /// there is no path neighbour at all (success false).
    /// </summary>
    public GridCoor GetNextCoor(GridCoor curCoor, out bool success)
    {
        Span<GridCoor> around =
        [
            new(curCoor.X, curCoor.Y - 1),
            new(curCoor.X, curCoor.Y + 1),
            new(curCoor.X + 1, curCoor.Y),
            new(curCoor.X - 1, curCoor.Y),
        ];
        Span<GridCoor> candidates = stackalloc GridCoor[4];
        var count = 0;
        var fallback = around[0];
        foreach (var cell in around)
        {
            if (Value(cell.X, cell.Y) != 1)
            {
                continue;
            }

            fallback = cell;
            if (!CoorPassed(cell))
            {
                candidates[count++] = cell;
            }
        }

        success = count > 0;
        return success ? candidates[LevelRandom.Range(0, count)] : fallback;
    }

    /// <summary>
    /// Whether the run has visited <paramref name="coor"/>. A cell that is not path counts as visited, so the run
    /// never places anything on a wall: it only gets there from a lone birth cell, and then simply ends.
    /// </summary>
    public bool CoorPassed(GridCoor coor) => !InGrid(coor) || _pathIndex[coor.X, coor.Y] < 0 || PathCoors[_pathIndex[coor.X, coor.Y]].Passed;

    /// <summary>
    /// Whether no enemy stands 1 to 5 cells from the birth cell straight up, down, left or right. Only
    /// coordinates count: walls between do not matter.
    /// </summary>
    public bool LevelPassTest()
    {
        var (x, y) = (PayerCoor.X, PayerCoor.Y);
        for (var d = 1; d <= SafeDistance; d++)
        {
            if (HasEnemyInCoor(new GridCoor(x, y - d)) || HasEnemyInCoor(new GridCoor(x, y + d))
                || HasEnemyInCoor(new GridCoor(x - d, y)) || HasEnemyInCoor(new GridCoor(x + d, y)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the first element on <paramref name="coor"/> is an enemy.</summary>
    public bool HasEnemyInCoor(GridCoor coor)
    {
        if (InGrid(coor))
        {
            return _firstElement[coor.X, coor.Y] == (int)GameElementType.Enemy + 1;
        }

        // Only added by hand: the run never places outside the grid.
        var first = LevelElements.Elements.Find(e => e.Coordinate == coor);
        return first is { ElementType: GameElementType.Enemy };
    }

    // Each enemy adds at least 85 % of the virtual player's power, so the power about doubles per enemy: some
    // 35 enemies pass what a power can hold, and a wrapped, negative power would make every later enemy nonsense.
    private int Stronger(int by)
    {
        if (PlayerCurValue > int.MaxValue - by)
        {
            throw new LevelDataException(
                $"the virtual player's power passes {int.MaxValue} before the run ends: each enemy about doubles it, " +
                $"and {TotalEnemyCount} enemies are too many");
        }

        return PlayerCurValue + by;
    }

    // The first visited cell in list order with an unvisited path neighbour, and a draw among those neighbours.
    private bool TryJump(out GridCoor resume)
    {
        while (_resumable.TryPeek(out var index, out _))
        {
            var next = GetNextCoor(PathCoors[index].Coor, out var success);
            if (success)
            {
                resume = next;
                return true;
            }

            _resumable.Dequeue();
        }

        resume = default;
        return false;
    }

    private void MarkPassed(int index)
    {
        var entry = PathCoors[index];
        if (!entry.Passed)
        {
            entry.Passed = true;
            _unvisited--;
            _resumable.Enqueue(index, index);
        }
    }

    private void ResetLookups()
    {
        _resumable.Clear();
        if (_pathIndex.GetLength(0) != MapXLen || _pathIndex.GetLength(1) != MapYLen)
        {
            _pathIndex = new int[MapXLen, MapYLen];
            _firstElement = new int[MapXLen, MapYLen];
        }
        else
        {
            Array.Clear(_firstElement);
        }

        for (var x = 0; x < MapXLen; x++)
        {
            for (var y = 0; y < MapYLen; y++)
            {
                _pathIndex[x, y] = -1;
            }
        }
    }

    private bool InGrid(GridCoor c) => c.X >= 0 && c.Y >= 0 && c.X < MapXLen && c.Y < MapYLen;

    // Neighbours outside the grid count as 0.
    private int Value(int x, int y) => x >= 0 && y >= 0 && x < MapXLen && y < MapYLen ? MapArray.ValueOrZero(x, y) : 0;
}
