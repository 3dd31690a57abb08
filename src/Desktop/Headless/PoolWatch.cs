using CorridorClash.Game.Play;

namespace CorridorClash.Desktop.Headless;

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
    private readonly List<int> _others = new();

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
        _others.Add(census.OtherObjects);

        Expect(census.PathPieces.Total <= _needPath, $"{census.PathPieces.Total} path pieces held, the largest level needs {_needPath}");
        Expect(census.TurnPoints.Total <= _needTurn, $"{census.TurnPoints.Total} turn points held, the largest level needs {_needTurn}");
        Expect(census.WallBlocks.Total <= _needWall, $"{census.WallBlocks.Total} wall blocks held, the largest level needs {_needWall}");
        Expect(census.BurstPieces.Total == RoleEffects.PoolSize, $"{census.BurstPieces.Total} burst pieces, not {RoleEffects.PoolSize}");
        Expect(census.Enemies == play.EnemyCount, $"{census.Enemies} enemies registered for a level of {play.EnemyCount}");
        var placed = 1 + play.EnemyCount + play.TotalBuffCount;
        Expect(census.Elements == placed, $"{census.Elements} element objects for a level that placed {placed}");
    }

    /// <summary>What the watch saw.</summary>
    // Panels are made the first time they show, so the other objects may step up early on; a leak keeps
    // climbing, and the second half of the run then reaches past the first.
    public PoolSummary Summary()
    {
        var half = (_others.Count + 1) / 2;
        return new PoolSummary(_builds, _needPath, _heldPath, _needTurn, _heldTurn, _needWall, _heldWall, _heldBursts,
            _liveBursts, _others.Take(half).DefaultIfEmpty(-1).Max(), _others.Skip(half).DefaultIfEmpty(-1).Max(),
            _last?.SceneObjects ?? 0, _faultCount, _faults.ToArray());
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
