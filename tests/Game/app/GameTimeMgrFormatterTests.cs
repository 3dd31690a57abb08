/*
 * Pins the exact text that the time manager's formatters give for whole seconds. Each theory feeds
 * sample values to one formatter through the shared Mgr accessor and compares the whole string, so
 * spaces, dots and letter case are part of the contract. The samples sit around the points where a
 * unit rolls over or a number gains a digit. A world is created for each test and disposed after
 * it.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.App;

public sealed class GameTimeMgrFormatterTests : IDisposable
{
    private readonly World _world = new();

    private static GameTimeMgr Mgr => GameTimeMgr.Instance;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Minutes are the largest unit and never roll into hours: 6 000 s is 100 minutes, which simply
    /// widens the field to three digits.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(9, "00:09")]
    [InlineData(75, "01:15")]
    [InlineData(599, "09:59")]
    [InlineData(600, "10:00")]
    [InlineData(3_599, "59:59")]
    [InlineData(3_600, "60:00")]
    [InlineData(6_000, "100:00")]
    public void SecondToMinute(int s, string expected) => Assert.Equal(expected, Mgr.SecondToMinute(s));

    [Theory]
    [InlineData(0, "00m. 00s")]
    [InlineData(75, "01m. 15s")]
    [InlineData(599, "09m. 59s")]
    [InlineData(600, "10m. 00s")]
    [InlineData(3_600, "60m. 00s")]
    public void SecondToMinuteWithDot(int s, string expected) => Assert.Equal(expected, Mgr.SecondToMinuteWithDot(s));

    /// <summary>
    /// The hour field appears only from 3 600 s on, and it does not wrap at a day: 90 061 s is 25
    /// h, 1 min and 1 s.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(75, "01:15")]
    [InlineData(3_599, "59:59")]
    [InlineData(3_600, "01:00:00")]
    [InlineData(3_675, "01:01:15")]
    [InlineData(35_999, "09:59:59")]
    [InlineData(36_000, "10:00:00")]
    [InlineData(90_061, "25:01:01")]
    public void SecondsToHour(int s, string expected) => Assert.Equal(expected, Mgr.SecondsToHour(s));

    [Theory]
    [InlineData(0, "00h. 00m. 00s.")]
    [InlineData(75, "00h. 01m. 15s.")]
    [InlineData(3_675, "01h. 01m. 15s.")]
    [InlineData(35_999, "09h. 59m. 59s.")]
    [InlineData(36_000, "10h. 00m. 00s.")]
    public void SecondsToHourWithDot(int s, string expected) => Assert.Equal(expected, Mgr.SecondsToHourWithDot(s));

    /// <summary>
    /// Leftover minutes are dropped, not rounded, so 86 399 s is still 0 days and 23 hours. Neither
    /// number is padded.
    /// </summary>
    [Theory]
    [InlineData(0, "0D. 0H")]
    [InlineData(3_599, "0D. 0H")]
    [InlineData(90_000, "1D. 1H")]
    [InlineData(86_399, "0D. 23H")]
    [InlineData(864_000 + 11 * 3_600, "10D. 11H")]
    public void SecondToDay(int s, string expected) => Assert.Equal(expected, Mgr.SecondToDay(s));

    [Theory]
    [InlineData(0, "0d. 0h.")]
    [InlineData(90_000, "1d. 1h.")]
    [InlineData(864_000 + 11 * 3_600, "10d. 11h.")]
    public void SecondToDayWithDot(int s, string expected) => Assert.Equal(expected, Mgr.SecondToDayWithDot(s));

    [Theory]
    [InlineData(0, "00D.  00H  00M  00S")]
    [InlineData(90_061, "01D.  01H  01M  01S")]
    [InlineData(86_399, "00D.  23H  59M  59S")]
    [InlineData(864_000 + 36_000 + 600 + 10, "10D.  10H  10M  10S")]
    public void SecondsToDayFull(int s, string expected) => Assert.Equal(expected, Mgr.SecondsToDayFull(s));

    /// <summary>
    /// The text starts with two spaces, and hours run past 24 because there is no day field.
    /// </summary>
    [Theory]
    [InlineData(0, "  00H  00M  00S")]
    [InlineData(3_675, "  01H  01M  15S")]
    [InlineData(90_061, "  25H  01M  01S")]
    public void SecondsToHoursFull(int s, string expected) => Assert.Equal(expected, Mgr.SecondsToHoursFull(s));

    /// <summary>
    /// The zero goes in front of whatever is below ten, sign included, so -3 becomes "0-3".
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    [InlineData(-3, "0-3")]
    public void IntToStringFormat(int v, string expected) => Assert.Equal(expected, Mgr.IntToStringFormat(v));
}
