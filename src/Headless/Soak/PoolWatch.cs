using CorridorClash.Game.Play;

namespace CorridorClash.Headless.Soak;

/// <summary>
/// Follows the pools from level build to level build: the most any level had in use, the most a pool held,
/// and every build where a pool held more than the largest level so far needed, or a level's own objects did
/// not match what it placed.
/// </summary>
public sealed class PoolWatch
{
    private const int KeptFaults = 5;

    private readonly List<string> _faults = new();
    private int _faultCount;
    private int _builds;
    private PoolCensus? _last;
    private int _needPath, _needTurn, _needWall, _heldPath, _heldTurn, _heldWall, _heldBursts, _liveBursts;
    private readonly List<(int Level, int Count)> _others = new();

    /// <summary>Takes the census of a level just built by <paramref name="play"/>.</summary>
    public void LevelBuilt(PoolCensus census, PlayManager play)
    {
        _builds++;
        _last = census;
        _needPath = Math.Max(_needPath, census.PathPieces.InUse);
        _needTurn = Math.Max(_needTurn, census.TurnPoints.InUse);
        _needWall = Math.Max(_needWall, census.WallBlocks.InUse);
        _heldPath = Math.Max(_heldPath, census.PathPieces.Total);
        _heldTurn = Math.Max(_heldTurn, census.TurnPoints.Total);
        _heldWall = Math.Max(_heldWall, census.WallBlocks.Total);
        _heldBursts = Math.Max(_heldBursts, census.BurstPieces.Total);
        _liveBursts = Math.Max(_liveBursts, census.BurstPieces.InUse);
        _others.Add((play.RealLv, census.OtherObjects));

        Expect(census.PathPieces.Total <= _needPath, $"{census.PathPieces.Total} path pieces held, the largest level needs {_needPath}");
        Expect(census.TurnPoints.Total <= _needTurn, $"{census.TurnPoints.Total} turn points held, the largest level needs {_needTurn}");
        Expect(census.WallBlocks.Total <= _needWall, $"{census.WallBlocks.Total} wall blocks held, the largest level needs {_needWall}");
        Expect(census.BurstPieces.Total == RoleEffects.PoolSize, $"{census.BurstPieces.Total} burst pieces, not {RoleEffects.PoolSize}");
        Expect(census.Enemies == play.EnemyCount, $"{census.Enemies} enemies registered for a level of {play.EnemyCount}");
        var placed = 1 + play.EnemyCount + play.TotalBuffCount;
        Expect(census.Elements == placed, $"{census.Elements} element objects for a level that placed {placed}");
    }

    /// <summary>What the watch saw.</summary>
    // Panels and decoration sets are made the first time they show, so the other objects step up whenever the
    // run reaches something new; a leak keeps climbing. Both the most objects of each half and a level played
    // in both halves held against itself are kept, for the result to weigh.
    public PoolSummary Summary()
    {
        var half = (_others.Count + 1) / 2;
        var first = _others.Take(half).ToList();
        var second = _others.Skip(half).ToList();
        var firstByLevel = first.GroupBy(o => o.Level).ToDictionary(g => g.Key, g => g.Max(o => o.Count));
        var growth = second.Where(o => firstByLevel.ContainsKey(o.Level))
            .Select(o => o.Count - firstByLevel[o.Level])
            .DefaultIfEmpty(0)
            .Max();
        return new PoolSummary(_builds, _needPath, _heldPath, _needTurn, _heldTurn, _needWall, _heldWall, _heldBursts,
            _liveBursts, first.Select(o => o.Count).DefaultIfEmpty(-1).Max(), second.Select(o => o.Count).DefaultIfEmpty(-1).Max(),
            Math.Max(0, growth), _last?.SceneObjects ?? 0, _faultCount, _faults.ToArray());
    }

    private void Expect(bool holds, string fault)
    {
        if (holds)
        {
            return;
        }

        _faultCount++;
        if (_faults.Count < KeptFaults)
        {
            _faults.Add($"build {_builds}: {fault}");
        }
    }
}
