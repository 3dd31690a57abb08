using System.Globalization;

namespace CorridorClash.Game.App;

/// <summary>
/// Durations as text, each from a whole number of seconds s (0 or more). Two-digit values get a "0" in front
/// when they are 9 or less; hours (h) are counted from s, minutes (m) and seconds (r) within the hour.
/// </summary>
public sealed partial class GameTimeMgr
{
    private const int Minute = 60;
    private const int Hour = 3_600;
    private const int Day = 86_400;

    /// <summary>Whole minutes and seconds: 75 gives "01:15", 3600 gives "60:00".</summary>
    public string SecondToMinute(int s) => Minutes(s) + ":" + IntToStringFormat(s % Minute);

    /// <summary>As <see cref="SecondToMinute"/> with units: 75 gives "01m. 15s".</summary>
    public string SecondToMinuteWithDot(int s) => Minutes(s) + "m. " + IntToStringFormat(s % Minute) + "s";

    /// <summary>Hours only when there are any: 75 gives "01:15", 3675 "01:01:15", 36000 "10:00:00".</summary>
    public string SecondsToHour(int s)
    {
        var h = s / Hour;
        var hours = s < Hour ? "" : s < 10 * Hour ? "0" + D(h) : D(h);
        return hours + (h > 0 ? ":" : "") + IntToStringFormat(MinuteOfHour(s)) + ":" + IntToStringFormat(s % Minute);
    }

    /// <summary>Hours always, with units: 3675 gives "01h. 01m. 15s.".</summary>
    public string SecondsToHourWithDot(int s)
    {
        var h = s / Hour;
        var hours = s <= 10 * Hour - 1 ? "0" + D(h) : D(h);
        return hours + "h. " + IntToStringFormat(MinuteOfHour(s)) + "m. " + IntToStringFormat(s % Minute) + "s.";
    }

    /// <summary>Days and the hour of the day, without leading zeros: 90000 gives "1D. 1H".</summary>
    public string SecondToDay(int s) => D(s / Day) + "D. " + D(s % Day / Hour) + "H";

    /// <summary>As <see cref="SecondToDay"/> in small letters: 90000 gives "1d. 1h.".</summary>
    public string SecondToDayWithDot(int s) => D(s / Day) + "d. " + D(s % Day / Hour) + "h.";

    /// <summary>Days, hours of the day, minutes and seconds: 90061 gives "01D.  01H  01M  01S".</summary>
    public string SecondsToDayFull(int s) =>
        IntToStringFormat(s / Day) + "D.  " + IntToStringFormat(s % Day / Hour) + "H  "
        + IntToStringFormat(MinuteOfHour(s)) + "M  " + IntToStringFormat(s % Minute) + "S";

    /// <summary>Hours, minutes and seconds after two blanks: 3675 gives "  01H  01M  15S".</summary>
    public string SecondsToHoursFull(int s) =>
        "  " + IntToStringFormat(s / Hour) + "H  " + IntToStringFormat(MinuteOfHour(s)) + "M  "
        + IntToStringFormat(s % Minute) + "S";

    /// <summary>The decimal text of <paramref name="v"/>, with a "0" in front when it is 9 or less: 7 gives "07".</summary>
    public string IntToStringFormat(int v) => (v <= 9 ? "0" : "") + D(v);

    private static string Minutes(int s) => (s < 10 * Minute ? "0" : "") + D(s / Minute);

    private static int MinuteOfHour(int s) => s % Hour / Minute;

    private static string D(int v) => v.ToString(CultureInfo.InvariantCulture);
}
