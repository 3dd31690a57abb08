/*
 * Judges made-up curves against the targets of CurveTargets, placing each just inside or just
 * outside a limit. Runs are generated by a function from level to result, gathered by
 * CurveTable.Of and passed to Judge together with the level shapes. Runs are given without shapes
 * and shapes without runs, so the player targets and the growth target are tested apart.
 */
using CorridorClash.LevelCurve.Curve;
using CorridorClash.LevelCurve.Runs;

namespace CorridorClash.Tests.Tools.LevelCurve;

public class CurveTargetsTests
{
    private const int Levels = 40;
    private const int Seeds = 5;

    /// <summary>
    /// Columns: case name, seeds losing levels 1-3 at the first try, seeds losing level 33, whether
    /// seed 1 wins level 35 and in how many attempts, and part of the one target that must break,
    /// empty for none.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, string> CasualCases => new()
    {
        // Levels 31-40 lose the first try on seeds 1 and 2: 60 % there, every late level at 60 %.
        { "every target met", 0, 0, true, 2, "" },
        // Levels 1-3 lose the first try on seeds 1 and 2: 44 of 50, 88 %.
        { "too many early losses", 2, 0, true, 2, "levels 1-10 at least 90 %" },
        { "a late level nobody wins at the first try", 0, 5, true, 2, "every single level at least 20 %" },
        { "a late level needs eleven attempts", 0, 0, true, 11, "within 10 attempts" },
        { "a late level given up", 0, 0, false, 25, "within 10 attempts" },
    };

    [Theory]
    [MemberData(nameof(CasualCases))]
    public void The_casual_curve_is_judged_on_its_bands_and_its_worst_level(
        string what, int earlySeedsLost, int level33SeedsLost, bool level35Won, int level35Attempts, string broken)
    {
        // The order of the arms counts: levels 33 and 35 must be matched before the general rule
        // for late levels. With level 33 lost on all five seeds the late band still has 27 of 50,
        // 54 %, so only the single-level target breaks.
        var runs = Enumerable.Range(1, Seeds).Select(seed => Run("casual", seed, level => level switch
        {
            <= 3 when seed <= earlySeedsLost => (true, 2),
            35 when seed == 1 => (level35Won, level35Attempts),
            33 when seed <= level33SeedsLost => (true, 2),
            > 30 when seed <= 2 => (true, 2),
            _ => (true, 1),
        })).ToList();

        var failed = CurveTargets.Judge(CurveTable.Of(runs), []).Where(r => !r.Holds).Select(r => r.Target).ToList();

        if (broken == "")
        {
            Assert.True(failed.Count == 0, what + ": " + string.Join("; ", failed));
        }
        else
        {
            Assert.Contains(failed, target => target.Contains(broken, StringComparison.Ordinal));
            // Exactly one target may fail, which shows that the other limits do not react to the
            // same change.
            Assert.True(failed.Count == 1, what + ": " + string.Join("; ", failed));
        }
    }

    /// <summary>
    /// The band holds 10 levels on 5 seeds, 50 first tries. Losing 15 leaves 70 % and losing 35
    /// leaves 30 %, both still allowed; 14 and 36 give 72 % and 28 %.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(35, true)]
    [InlineData(14, false)]
    [InlineData(36, false)]
    public void The_late_band_lies_between_thirty_and_seventy_percent(int lateFirstTryLosses, bool holds)
    {
        // Shared by all seeds and raised only on late levels, so 15 losses are the ten late levels
        // of seed 1 and levels 31-35 of seed 2. ToList below fixes the runs: enumerating them
        // again would find the count already used up.
        var lost = 0;
        var runs = Enumerable.Range(1, Seeds).Select(seed => Run("casual", seed, level =>
            level > 30 && lost++ < lateFirstTryLosses ? (true, 2) : (true, 1))).ToList();

        var late = CurveTargets.Judge(CurveTable.Of(runs), []).Single(r => r.Target.Contains("31-40", StringComparison.Ordinal));

        Assert.Equal(holds, late.Holds);
    }

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(4, true, false)]
    [InlineData(1, false, false)]
    public void The_expert_must_win_every_level_within_three_attempts(int attempts, bool won, bool holds)
    {
        // One level on one seed differs from a perfect record, so a single bad result must be
        // enough to break a target.
        var runs = Enumerable.Range(1, Seeds).Select(seed => Run("expert", seed, level =>
            level == 17 && seed == 3 ? (won, attempts) : (true, 1))).ToList();

        var results = CurveTargets.Judge(CurveTable.Of(runs), []);

        Assert.Equal(2, results.Count);
        Assert.Equal(holds, results.All(r => r.Holds));
        // A failed target has to name the level at fault. When both hold there is nothing to check
        // and this passes.
        Assert.All(results.Where(r => !r.Holds), r => Assert.Contains("level 17", r.Measured, StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_that_stopped_early_leaves_its_later_levels_not_won()
    {
        var runs = Enumerable.Range(1, Seeds).Select(seed => Run("expert", seed, _ => (true, 1))).ToList();
        // Index 2 is seed 3. It keeps levels 1-18, so level 19 is won on only four of the five
        // seeds.
        runs[2] = runs[2] with { Levels = runs[2].Levels.Take(18).ToList() };

        // Relies on Judge listing the target for wins first.
        var wins = CurveTargets.Judge(CurveTable.Of(runs), []).First();

        Assert.False(wins.Holds);
        Assert.Contains("level 19 (4 of 5)", wins.Measured, StringComparison.Ordinal);
    }

    /// <summary>
    /// Enemies may stay level between bands, as 2, 2 does, but a drop from 3 to 2 fails, and so
    /// does a count that never rises at all. Path cells must grow with every band, so 25 after 25
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2, 3 }, new[] { 20, 25, 30, 40 }, true)]
    [InlineData(new[] { 1, 3, 2, 3 }, new[] { 20, 25, 30, 40 }, false)]
    [InlineData(new[] { 1, 2, 2, 3 }, new[] { 20, 25, 25, 20 }, false)]
    [InlineData(new[] { 1, 1, 1, 1 }, new[] { 20, 25, 30, 40 }, false)]
    public void Levels_never_lose_enemies_and_grow_in_size_from_ten_levels_to_the_next(int[] enemies, int[] bandPathCells, bool holds)
    {
        // Four bands of ten levels, each level of a band alike.
        var shapes = Enumerable.Range(0, Levels)
            .Select(i => new LevelShape(i + 1, 9, 11, bandPathCells[i / 10], enemies[i / 10], 1, 20)).ToList();

        // Without runs the growth target is the only result, which Single also asserts.
        var growth = CurveTargets.Judge(CurveTable.Of([]), shapes).Single();

        Assert.Equal(holds, growth.Holds);
    }

    /// <summary>
    /// Asks for the results in level order, 1 to 40, which the running count of losses in the late
    /// band test depends on.
    /// </summary>
    private static PlayerRun Run(string player, int seed, Func<int, (bool Won, int Attempts)> result) =>
        new(player, seed, Enumerable.Range(1, Levels).Select(level =>
        {
            var (won, attempts) = result(level);
            return new LevelResult(level, won, attempts);
        }).ToList());
}
