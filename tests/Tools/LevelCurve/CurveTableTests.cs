/*
 * Builds small sets of player runs and checks how CurveTable groups them by player and level into
 * points, and the rates worked out from those points.
 */
using CorridorClash.LevelCurve.Curve;
using CorridorClash.LevelCurve.Runs;

namespace CorridorClash.Tests.Tools.LevelCurve;

public class CurveTableTests
{
    [Fact]
    public void Each_level_gathers_the_seeds_first_try_wins_and_attempts()
    {
        var table = CurveTable.Of(
        [
            Run("casual", 1, (true, 1), (true, 3)),
            Run("casual", 2, (true, 1), (false, 25)),
            Run("casual", 3, (true, 2), (true, 1)),
            Run("expert", 1, (true, 1), (true, 1)),
        ]);

        Assert.Equal(["casual", "expert"], table.Players);
        Assert.Equal(2, table.Levels);
        Assert.Equal(new LevelPoint(1, 3, 3, 3, 2, 4, 2), table.Point("casual", 1));
        // Casual level 2 over three seeds: all three reached it, two won, one at the first try,
        // with 3 + 25 + 1 = 29 attempts and 25 the most. The attempts of a lost level count too.
        Assert.Equal(new LevelPoint(2, 3, 3, 2, 1, 29, 25), table.Point("casual", 2));
        Assert.Equal(2 / 3.0, table.Point("casual", 1).FirstTryRate, 9);
        Assert.Equal(29 / 3.0, table.Point("casual", 2).MeanAttempts, 9);
        // Three of the six seed-levels were won at the first try.
        Assert.Equal(0.5, table.FirstTryRate("casual", 1, 2), 9);
        Assert.Equal(1.0, table.FirstTryRate("expert", 1, 2), 9);
    }

    [Fact]
    public void A_level_a_run_never_reached_counts_as_not_won_on_that_seed()
    {
        var table = CurveTable.Of([Run("casual", 1, (true, 1), (true, 1)), Run("casual", 2, (true, 1))]);

        // Two seeds, but only one reached level 2. The first-try rate divides by the seeds, 1 / 2,
        // while the mean attempts divide by the runs that got there, 1 / 1.
        Assert.Equal(new LevelPoint(2, 2, 1, 1, 1, 1, 1), table.Point("casual", 2));
        Assert.Equal(0.5, table.Point("casual", 2).FirstTryRate, 9);
        Assert.Equal(1.0, table.Point("casual", 2).MeanAttempts, 9);
    }

    internal static PlayerRun Run(string player, int seed, params (bool Won, int Attempts)[] levels) =>
        new(player, seed, levels.Select((l, i) => new LevelResult(i + 1, l.Won, l.Attempts)).ToList());
}
