/*
 * Pins how a game time is read from the world's clock, from a DateTime or from an
 * underscore-separated stamp, and how it is written, changed and compared. Stamps are split into
 * parts by the caller for the constructor and CompareTo, while TryParse takes the whole string.
 * March7 is the common reference moment, and most comparisons shift it by a known number of
 * seconds. The clock test alone needs a world; the rest work on given moments.
 */
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.App;

public sealed class GameTimeTests
{
    private static readonly DateTime March7 = new(2026, 3, 7, 9, 5, 0, DateTimeKind.Local);

    [Fact]
    public void TheCurrentTimeComesFromTheWorldsClock()
    {
        using var world = new World();
        // The clock has to be registered before the parameterless constructor runs, because that
        // is when the moment is read. The 250 ms show that it is taken unrounded.
        world.Services.Set<IClock>(new ManualClock(new DateTime(2031, 12, 24, 23, 59, 58, 250, DateTimeKind.Local)));

        var now = new GameTime();

        Assert.Equal(new DateTime(2031, 12, 24, 23, 59, 58, 250), now.DTime);
        Assert.Equal((2031, 12, 24, 23, 59, 58), (now.Year, now.Month, now.Day, now.Hour, now.Min, now.Second));
    }

    [Theory]
    [InlineData(2026, 3, 7, 9, 5, 0, "2026_3_7", "2026_3_7_9_5_0")]
    [InlineData(2026, 12, 31, 23, 59, 59, "2026_12_31", "2026_12_31_23_59_59")]
    [InlineData(999, 1, 1, 0, 0, 0, "999_1_1", "999_1_1_0_0_0")]
    public void StampsHaveNoLeadingZeros(int y, int mo, int d, int h, int mi, int s, string day, string full)
    {
        var time = new GameTime(new DateTime(y, mo, d, h, mi, s));

        Assert.Equal(day, time.GetGameTimeWithDay());
        Assert.Equal(full, time.GetGameTimeFull());
    }

    /// <summary>
    /// A missing month or day becomes 1 and a missing hour, minute or second becomes 0, so "2026_3"
    /// is midnight on 1 March.
    /// </summary>
    [Theory]
    [InlineData("2026_3_7_9_5_0", 2026, 3, 7, 9, 5, 0)]
    [InlineData("2026_03_07_09_05_00", 2026, 3, 7, 9, 5, 0)] // leading zeros read as the same numbers
    [InlineData("2026_3_7_9_5", 2026, 3, 7, 9, 5, 0)]
    [InlineData("2026_3_7", 2026, 3, 7, 0, 0, 0)]
    [InlineData("2026_3", 2026, 3, 1, 0, 0, 0)]
    [InlineData("2026", 2026, 1, 1, 0, 0, 0)]
    [InlineData("2026_3_7_9_5_0_77", 2026, 3, 7, 9, 5, 0)] // parts after the second are not looked at
    public void AStampReadsItsPartsAndFillsMissingOnesAtTheEnd(string stamp, int y, int mo, int d, int h, int mi, int s)
    {
        var time = new GameTime(stamp.Split('_'));

        Assert.Equal(new DateTime(y, mo, d, h, mi, s), time.DTime);
        Assert.True(GameTime.TryParse(stamp, out var parsed));
        Assert.Equal(time.DTime, parsed!.DTime);
    }

    /// <summary>
    /// Only parts missing at the end are filled in. A blank part in the middle, a stray space, a
    /// number beyond the int range or a date the calendar lacks refuses the whole stamp.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0-0-0")]
    [InlineData("2026_3_7_9_x_0")]
    [InlineData("2026__7")]
    [InlineData("2026_3_7 ")]
    [InlineData("2026_13_1")]
    [InlineData("2026_2_30")]
    [InlineData("2026_3_7_24_0_0")]
    [InlineData("-5_3_7")]
    [InlineData("99999999999_1_1")]
    public void AStampThatNamesNoTimeIsRefused(string stamp)
    {
        // Both ways in must agree on what is refused: the constructor throws, while TryParse
        // returns false and hands back null.
        Assert.Throws<FormatException>(() => new GameTime(stamp.Split('_')));
        Assert.False(GameTime.TryParse(stamp, out var parsed));
        Assert.Null(parsed);
    }

    [Fact]
    public void AnEmptyListOfPartsIsRefused()
    {
        Assert.Throws<FormatException>(() => new GameTime(Array.Empty<string>()));
        Assert.Throws<FormatException>(() => new GameTime(March7).CompareTo(Array.Empty<string>()));
    }

    [Fact]
    public void WritingAPartMovesTheMomentAndKeepsTheRest()
    {
        var time = new GameTime(new DateTime(2026, 3, 7, 9, 5, 0, 500, DateTimeKind.Local));

        // Each write takes effect at once, so every step must itself be a real date: day 31 is
        // accepted because the month is March. The milliseconds and the Local kind have to
        // survive.
        time.Hour = 22;
        time.Day = 31;
        time.Min = 59;

        Assert.Equal(new DateTime(2026, 3, 31, 22, 59, 0, 500), time.DTime);
        Assert.Equal(DateTimeKind.Local, time.DTime.Kind);
        Assert.Equal("2026_3_31_22_59_0", time.GetGameTimeFull());
    }

    [Fact]
    public void AnImpossiblePartIsRefusedAndLeavesTheTimeAlone()
    {
        var time = new GameTime(new DateTime(2026, 1, 31));

        // The day is not clamped: 31 January with the month set to 2 would be 31 February, so the
        // setter throws before it changes anything.
        Assert.Throws<ArgumentOutOfRangeException>(() => time.Month = 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.Second = 60);

        Assert.Equal(new DateTime(2026, 1, 31), time.DTime);
    }

    [Fact]
    public void ResetCloneAndArithmeticMakeTheExpectedMoments()
    {
        var time = new GameTime(March7);

        var clone = time.Clone();
        // 86 461 s is one day, one minute and one second, which takes 09:05:00 on the 7th to
        // 09:06:01 on the 8th.
        var later = time.AddSecond(86_400 + 61);
        var earlier = time.AddSecond(-3_600);
        // Resetting after the copies were made shows that neither the clone nor the shifted times
        // share state with the source.
        time.ResetTime(new DateTime(2026, 2, 28, 12, 0, 0));

        Assert.Equal(March7, clone.DTime);
        Assert.NotSame(time, clone);
        Assert.Equal(new DateTime(2026, 3, 8, 9, 6, 1), later.DTime);
        Assert.Equal(new DateTime(2026, 3, 7, 8, 5, 0), earlier.DTime);
        Assert.Equal(new DateTime(2026, 2, 28, 12, 0, 0), time.DTime);
        // The next day keeps the time of day and crosses the month end, since 2026 has no 29
        // February.
        Assert.Equal(new DateTime(2026, 3, 1, 12, 0, 0), time.GetNextDayTime());
    }

    /// <summary>
    /// The second and day differences are signed, while GetTimeSpace and GetDaySpace ignore
    /// direction. Whole days are cut off, not rounded: 1.75 days back gives 1.
    /// </summary>
    [Theory]
    [InlineData(90.5, 90.5, 90.5f, 0)]
    [InlineData(-90.5, -90.5, 90.5f, 0)]
    [InlineData(86_400 * 2.5, 86_400 * 2.5, 86_400 * 2.5f, 2)]
    [InlineData(-86_400 * 1.75, -86_400 * 1.75, 86_400 * 1.75f, 1)]
    [InlineData(86_399.9, 86_399.9, 86_399.9f, 0)]
    public void DifferencesAreThisTimeMinusTheOther(double offsetSeconds, double signed, float absolute, int wholeDays)
    {
        var other = new GameTime(March7);
        var time = new GameTime(March7.AddSeconds(offsetSeconds));

        Assert.Equal(signed, time.GetTimeSpaceSecond(other), 3);
        Assert.Equal(signed, time.GetTimeSpaceSecond(other.DTime), 3);
        Assert.Equal(signed / 86_400, time.GetTimeSpaceDay(other), 6);
        Assert.Equal(signed / 86_400, time.GetTimeSpaceDay(other.DTime), 6);
        Assert.Equal(absolute, time.GetTimeSpace(other), 2);
        Assert.Equal(absolute, time.GetTimeSpace(other.DTime), 2);
        Assert.Equal(wholeDays, time.GetDaySpace(other));
    }

    /// <summary>
    /// The result is the sign of this date minus the stamp's. 23:59:59 on the 6th is under ten
    /// hours earlier, yet gives 1 because the day differs.
    /// </summary>
    [Theory]
    [InlineData("2026_3_7_23_59_59", 0)]
    [InlineData("2026_3_7", 0)]
    [InlineData("2026_03_07_00_00", 0)]
    [InlineData("2026_3_6_23_59_59", 1)]
    [InlineData("2026_3_8_0_0_0", -1)]
    [InlineData("2025_12_31", 1)]
    [InlineData("2026_4", -1)]
    [InlineData("2026_3_40", -1)] // compared as numbers, so a day that no month has still compares
    public void CompareToLooksAtTheDateOnly(string stamp, int expected)
    {
        Assert.Equal(expected, new GameTime(March7).CompareTo(stamp.Split('_')));
    }

    /// <summary>
    /// The larger units decide first: 400 days back is 31 January 2025, whose day number is higher
    /// but whose year is lower, so the result is 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.9, 0)] // fractions of a second are not compared
    [InlineData(1, -1)]
    [InlineData(-1, 1)]
    [InlineData(60, -1)]
    [InlineData(-3_600 * 24 * 400, 1)]
    public void CompareToFullComparesEveryPartDownToTheSecond(double otherOffsetSeconds, int expected)
    {
        // The extra 50 ms make the two moments differ even at offset 0, where the result must
        // still be 0.
        var time = new GameTime(March7.AddMilliseconds(50));
        var other = March7.AddSeconds(otherOffsetSeconds);

        Assert.Equal(expected, time.CompareToFull(other));
        Assert.Equal(expected, time.CompareToFull(new GameTime(other)));
    }
}
