/*
 * Judges a table of measured results against fixed limits and returns one result per limit, each
 * with its wording, verdict and measured figures. Judge is the way in: it runs the checks of a
 * named player only when the table has that player, and the growth check only when level shapes
 * were given. The private checks build their verdicts from the table's points and rates, and their
 * texts beside them. Nothing is kept between calls.
 */
using System.Globalization;
using CorridorClash.LevelCurve.Runs;

namespace CorridorClash.LevelCurve.Curve;

/// <summary>
/// The curve the levels are tuned to: the strong player wins every level within a few attempts, the casual
/// player's first-try wins fall gradually from the first levels to the last, and no level stops the casual
/// player for long. The levels themselves must grow in enemies and maze size towards the end.
/// </summary>
public static class CurveTargets
{
    /// <summary>
    /// Judge looks players up by these exact names, so a run of another player, such as bot, adds
    /// no target.
    /// </summary>
    public const string Expert = "expert";
    public const string Casual = "casual";

    /// <summary>
    /// CurveChart draws the same limits from numbers of its own, the rates in percent, so a change
    /// here needs a matching change in its AddBands.
    /// </summary>
    private const int ExpertMostAttempts = 3;
    private const double EarlyFirstTryAtLeast = 0.90;
    private const double LateFirstTryAtLeast = 0.30;
    private const double LateFirstTryAtMost = 0.70;
    private const double LevelFirstTryAtLeast = 0.20;
    private const int CasualMostAttempts = 10;
    /// <summary>
    /// Sets the early and late bands and also the chunks in Growth, whose texts spell out "ten" in
    /// words.
    /// </summary>
    private const int BandLevels = 10;

    /// <summary>Every target that the players measured can be judged on, in a fixed order.</summary>
    public static List<TargetResult> Judge(CurveTable table, IReadOnlyList<LevelShape> shapes)
    {
        var results = new List<TargetResult>();
        if (table.Has(Expert))
        {
            results.Add(ExpertWinsEverything(table));
            results.Add(ExpertAttempts(table));
        }

        if (table.Has(Casual))
        {
            results.AddRange(CasualCurve(table));
        }

        if (shapes.Count > 0)
        {
            results.Add(Growth(shapes));
        }

        return results;
    }

    private static TargetResult ExpertWinsEverything(CurveTable table)
    {
        var seeds = table.SeedCount[Expert];
        // Compared with the player's whole seed count, so a seed whose run stopped before the
        // level counts against it: 4 wins over 5 seeds lists the level as "(4 of 5)".
        var missed = table.Points(Expert).Where(p => p.Wins < seeds).ToList();
        return new TargetResult(
            $"{Expert} wins all {table.Levels} levels on every seed",
            missed.Count == 0,
            missed.Count == 0
                ? $"won {table.Levels} of {table.Levels} on all {seeds} seeds"
                : "not won on every seed: " + string.Join(", ", missed.Select(p => $"level {p.Level} ({p.Wins} of {seeds})")));
    }

    private static TargetResult ExpertAttempts(CurveTable table)
    {
        // Serves only the text shown when the target holds; the verdict comes from the list of
        // levels over the limit.
        var worst = table.Points(Expert).MaxBy(p => p.MaxAttempts);
        var over = table.Points(Expert).Where(p => p.MaxAttempts > ExpertMostAttempts).ToList();
        return new TargetResult(
            $"{Expert} needs at most {ExpertMostAttempts} attempts on any level and seed",
            over.Count == 0,
            over.Count == 0
                ? $"at most {worst.MaxAttempts} (level {worst.Level})"
                : "more on " + string.Join(", ", over.Select(p => $"level {p.Level} ({p.MaxAttempts})")));
    }

    private static IEnumerable<TargetResult> CasualCurve(CurveTable table)
    {
        var last = table.Levels;
        // Both bands are clamped to the levels there are: 40 levels give 1-10 and 31-40, while 5
        // levels give 1-5 for both.
        var earlyTo = Math.Min(BandLevels, last);
        var lateFrom = Math.Max(1, last - BandLevels + 1);
        var early = table.FirstTryRate(Casual, 1, earlyTo);
        yield return new TargetResult(
            $"{Casual} first-try wins over levels 1-{earlyTo} at least {Percent(EarlyFirstTryAtLeast)}",
            early >= EarlyFirstTryAtLeast,
            Percent(early));

        var late = table.FirstTryRate(Casual, lateFrom, last);
        yield return new TargetResult(
            $"{Casual} first-try wins over levels {lateFrom}-{last} between {Percent(LateFirstTryAtLeast)} and {Percent(LateFirstTryAtMost)}",
            late >= LateFirstTryAtLeast && late <= LateFirstTryAtMost,
            Percent(late));

        // Judged level by level, since a band's rate can hide one hard level among easy ones. With
        // 5 seeds, one first-try win is 0.20 and just passes; none fails.
        var low = table.Points(Casual).Where(p => p.FirstTryRate < LevelFirstTryAtLeast).ToList();
        var lowest = table.Points(Casual).MinBy(p => p.FirstTryRate);
        yield return new TargetResult(
            $"{Casual} first-try wins on every single level at least {Percent(LevelFirstTryAtLeast)}",
            low.Count == 0,
            low.Count == 0
                ? $"lowest {Percent(lowest.FirstTryRate)} (level {lowest.Level})"
                : "below on " + string.Join(", ", low.Select(p => $"level {p.Level} ({Percent(p.FirstTryRate)})")));

        // The attempt limit alone is not enough: a level given up after few attempts, or never
        // reached on some seed, has a low maximum but fewer wins than seeds.
        var over = table.Points(Casual).Where(p => p.MaxAttempts > CasualMostAttempts || p.Wins < p.Seeds).ToList();
        var worst = table.Points(Casual).MaxBy(p => p.MaxAttempts);
        yield return new TargetResult(
            $"{Casual} wins every level on every seed within {CasualMostAttempts} attempts",
            over.Count == 0,
            over.Count == 0
                ? $"at most {worst.MaxAttempts} (level {worst.Level})"
                : "not on " + string.Join(", ", over.Select(p => $"level {p.Level} ({p.MaxAttempts} attempts, {p.Wins} of {p.Seeds} won)")));
    }

    // Mazes are carved at random, so one level may come out a few cells smaller than the one before; the size
    // is judged on bands of ten levels, the enemies level by level.
    private static TargetResult Growth(IReadOnlyList<LevelShape> shapes)
    {
        // Pairs each level with the next one. Enemies 4, 6, 5 leave the pair (6, 5), which the
        // text names by its first level, the one before the fall.
        var enemiesFall = shapes.Zip(shapes.Skip(1)).Where(pair => pair.Second.Enemies < pair.First.Enemies).ToList();
        // The last band is shorter when the levels are no multiple of ten; means keep it
        // comparable with full bands, as sums would not.
        var bands = shapes.Chunk(BandLevels).Select(band => band.Average(s => s.PathCells)).ToList();
        // With a single band there are no pairs, and All is then true, so the enemies alone
        // decide.
        var bandsGrow = bands.Zip(bands.Skip(1)).All(pair => pair.Second > pair.First);
        var measured = $"enemies {shapes[0].Enemies} -> {shapes[^1].Enemies}"
            + (enemiesFall.Count > 0 ? " (fewer after level " + string.Join(", ", enemiesFall.Select(p => p.First.Level)) + ")" : "")
            + "; mean path cells per ten levels " + string.Join(", ", bands.Select(b => b.ToString("0", CultureInfo.InvariantCulture)))
            + $"; maps {shapes[0].Columns}x{shapes[0].Rows} -> {shapes[^1].Columns}x{shapes[^1].Rows}";
        // The last level must have strictly more enemies than the first, because a flat count such
        // as 3, 3, 3 never falls and would otherwise pass.
        return new TargetResult(
            "levels grow: enemies never fewer than on the level before, path cells more in every ten levels than in the ten before",
            enemiesFall.Count == 0 && bandsGrow && shapes[^1].Enemies > shapes[0].Enemies,
            measured);
    }

    /// <summary>
    /// Rounds for display only: a share of 0.896 reads "90 %" but is still judged as below 0.90.
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + " %";
}
