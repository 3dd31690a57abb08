using CorridorClash.LevelCurve.Runs;

namespace CorridorClash.LevelCurve.Curve;

/// <summary>Every player's results per level, gathered over its seeds.</summary>
public sealed class CurveTable
{
    private readonly Dictionary<string, LevelPoint[]> _points;

    private CurveTable(IReadOnlyList<string> players, int levels, Dictionary<string, LevelPoint[]> points, Dictionary<string, int> seeds)
    {
        Players = players;
        Levels = levels;
        _points = points;
        SeedCount = seeds;
    }

    /// <summary>The players in the order they were first met.</summary>
    public IReadOnlyList<string> Players { get; }

    /// <summary>The highest level any run reached.</summary>
    public int Levels { get; }

    /// <summary>Seeds each player was run on.</summary>
    public IReadOnlyDictionary<string, int> SeedCount { get; }

    /// <summary>Gathers the runs by player and level.</summary>
    public static CurveTable Of(IEnumerable<PlayerRun> runs)
    {
        var byPlayer = runs.GroupBy(run => run.Player).ToList();
        var levels = byPlayer.SelectMany(g => g).SelectMany(run => run.Levels).Select(l => l.Level).DefaultIfEmpty(0).Max();
        var points = new Dictionary<string, LevelPoint[]>();
        var seeds = new Dictionary<string, int>();
        foreach (var player in byPlayer)
        {
            seeds[player.Key] = player.Count();
            points[player.Key] = Enumerable.Range(1, levels).Select(level => PointOf(level, seeds[player.Key], player)).ToArray();
        }

        return new CurveTable(byPlayer.Select(g => g.Key).ToList(), levels, points, seeds);
    }

    /// <summary>The results of <paramref name="player"/> on <paramref name="level"/>.</summary>
    public LevelPoint Point(string player, int level) => _points[player][level - 1];

    /// <summary>The results of <paramref name="player"/> on every level, in order.</summary>
    public IReadOnlyList<LevelPoint> Points(string player) => _points[player];

    /// <summary>Whether any run of <paramref name="player"/> was made.</summary>
    public bool Has(string player) => _points.ContainsKey(player);

    /// <summary>
    /// Share of first-try wins of <paramref name="player"/> over the levels <paramref name="from"/> to
    /// <paramref name="to"/>, every seed of every level counted once.
    /// </summary>
    public double FirstTryRate(string player, int from, int to)
    {
        var range = _points[player].Where(p => p.Level >= from && p.Level <= to).ToList();
        var runs = range.Sum(p => p.Seeds);
        return runs == 0 ? 0 : range.Sum(p => p.FirstTryWins) / (double)runs;
    }

    private static LevelPoint PointOf(int level, int seeds, IEnumerable<PlayerRun> runs)
    {
        var results = runs.SelectMany(run => run.Levels.Where(l => l.Level == level)).ToList();
        return new LevelPoint(
            level,
            seeds,
            results.Count,
            results.Count(r => r.Won),
            results.Count(r => r.FirstTry),
            results.Sum(r => r.Attempts),
            results.Select(r => r.Attempts).DefaultIfEmpty(0).Max());
    }
}
