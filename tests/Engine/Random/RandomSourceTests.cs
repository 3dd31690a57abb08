/*
 * Pins down the contract of the random source: integer ranges exclude their top, float ranges
 * include both ends, and equal seeds replay equal sequences. The tests that draw numbers do so
 * from sources with fixed seeds, so even the statistical check gives the same result on each run.
 */
using CorridorClash.Engine.Random;

namespace CorridorClash.Tests.Engine.Random;

public class RandomSourceTests
{
    /// <summary>
    /// The widest case spans 4294967295 values, which does not fit an int, so the width has to be
    /// computed in a larger or unsigned type.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 2)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntegersStayInsideTheHalfOpenRange(int min, int max)
    {
        var source = new RandomSource(7);
        for (var i = 0; i < 2000; i++)
        {
            var value = source.Range(min, max);
            // InRange includes both its bounds, hence max - 1: for (5, 6) the one passing value is
            // 5.
            Assert.InRange(value, min, max - 1);
        }
    }

    [Fact]
    public void EverySlotOfASmallRangeComesUpAndTheTopNeverDoes()
    {
        var source = new RandomSource(11);
        // The seventh slot exists so that a stray 6 is counted and reported instead of throwing on
        // the index.
        var counts = new int[7];
        for (var i = 0; i < 6000; i++)
        {
            counts[source.Range(0, 6)]++;
        }

        Assert.Equal(0, counts[6]);
        // 1000 expected per slot; 800 is more than six standard deviations away.
        Assert.All(counts[..6], c => Assert.InRange(c, 800, 1200));
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void AnEmptyOrReversedRangeReturnsItsStart(int min, int max)
    {
        var source = new RandomSource(1);
        Assert.Equal(min, source.Range(min, max));
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(2024);
        var b = new RandomSource(2024);
        var c = new RandomSource(2025);
        var first = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();
        var second = Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToArray();
        var other = Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)).ToArray();

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void TheGeneratorMatchesTheReferenceXoshiroOutputs()
    {
        // Outputs of the reference xoshiro256** for the state {1, 2, 3, 4}: a seed then means the same
        // sequence on every runtime, which recorded replays rely on.
        var source = new RandomSource(1, 2, 3, 4);
        // By hand: 2 * 5 = 10, rotated left by 7 is 1280, times 9 is 11520. The step then turns
        // the second word into 0, which gives the next output.
        Assert.Equal(11520UL, source.NextUInt64());
        Assert.Equal(0UL, source.NextUInt64());
        Assert.Equal(1509978240UL, source.NextUInt64());
    }

    [Fact]
    public void FloatsStayInsideTheClosedRange()
    {
        var source = new RandomSource(3);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(source.Range(-2f, 3f), -2f, 3f);
            Assert.InRange(source.Value01(), 0f, 1f);
        }
    }

    [Fact]
    public void UnseededSourcesSaySo()
    {
        Assert.False(new RandomSource().IsSeeded);
        // Zero is a real seed, so the flag cannot be derived from the seed's value.
        Assert.True(new RandomSource(0).IsSeeded);
    }
}
