namespace CorridorClash.Game.App;

/// <summary>
/// A local date and time with the two text forms the preference store keeps: the day stamp ("2026_3_7") and
/// the full stamp ("2026_3_7_9_5_0"), parts joined by "_" without leading zeros. <see cref="DTime"/> is the one
/// value behind the calendar parts: writing a part moves it and keeps every other part, fractions of a second
/// included.
/// </summary>
public sealed class GameTime
{
    /// <summary>The current local time, from the running world's clock.</summary>
    public GameTime()
        : this(LocalClock.Now)
    {
    }

    /// <summary>
    /// From the parts of a stamp split at "_": year, then month, day, hour, minute and second, each a decimal
    /// integer; parts missing at the end take month 1, day 1 and 0 for the rest.
    /// </summary>
    /// <exception cref="FormatException">There is no year, a part is not a number, or the parts name no date.</exception>
    public GameTime(string[] sTime)
    {
        DTime = GameTimeStamp.ToDateTime(sTime);
    }

    /// <summary>At the moment <paramref name="cTime"/>.</summary>
    public GameTime(DateTime cTime)
    {
        DTime = cTime;
    }

    /// <summary>The moment as one value, used for differences and arithmetic.</summary>
    public DateTime DTime { get; private set; }

    public int Year
    {
        get => DTime.Year;
        set => DTime = With(value, Month, Day, Hour, Min, Second);
    }

    /// <summary>1 to 12.</summary>
    public int Month
    {
        get => DTime.Month;
        set => DTime = With(Year, value, Day, Hour, Min, Second);
    }

    public int Day
    {
        get => DTime.Day;
        set => DTime = With(Year, Month, value, Hour, Min, Second);
    }

    /// <summary>0 to 23.</summary>
    public int Hour
    {
        get => DTime.Hour;
        set => DTime = With(Year, Month, Day, value, Min, Second);
    }

    public int Min
    {
        get => DTime.Minute;
        set => DTime = With(Year, Month, Day, Hour, value, Second);
    }

    public int Second
    {
        get => DTime.Second;
        set => DTime = With(Year, Month, Day, Hour, Min, value);
    }

    /// <summary>Reads a stored full stamp; false (and null) when it names no date and time.</summary>
    public static bool TryParse(string stamp, out GameTime? time)
    {
        if (stamp is not null && GameTimeStamp.TryRead(stamp, out var t))
        {
            time = new GameTime(t);
            return true;
        }

        time = null;
        return false;
    }

    /// <summary>Year, month and day, for example "2026_3_7".</summary>
    public string GetGameTimeWithDay() => GameTimeStamp.Day(DTime);

    /// <summary>Year, month, day, hour, minute and second, for example "2026_3_7_9_5_0".</summary>
    public string GetGameTimeFull() => GameTimeStamp.Full(DTime);

    /// <summary>Moves this time to <paramref name="currentTime"/>.</summary>
    public void ResetTime(DateTime currentTime) => DTime = currentTime;

    public GameTime Clone() => new(DTime);

    /// <summary>A new time <paramref name="seconds"/> later (earlier when negative).</summary>
    public GameTime AddSecond(int seconds) => new(DTime.AddSeconds(seconds));

    /// <summary>The moment one day after this one.</summary>
    public DateTime GetNextDayTime() => DTime.AddDays(1);

    /// <summary>Seconds from <paramref name="other"/> to this time: positive when this one is later.</summary>
    public double GetTimeSpaceSecond(DateTime other) => (DTime - other).TotalSeconds;

    /// <inheritdoc cref="GetTimeSpaceSecond(DateTime)"/>
    public double GetTimeSpaceSecond(GameTime other) => GetTimeSpaceSecond(other.DTime);

    /// <summary>Days, with their fraction, from <paramref name="other"/> to this time: positive when this one is later.</summary>
    public double GetTimeSpaceDay(DateTime other) => (DTime - other).TotalDays;

    /// <inheritdoc cref="GetTimeSpaceDay(DateTime)"/>
    public double GetTimeSpaceDay(GameTime other) => GetTimeSpaceDay(other.DTime);

    /// <summary>Seconds between the two times, whichever is later.</summary>
    public float GetTimeSpace(DateTime other) => (float)Math.Abs(GetTimeSpaceSecond(other));

    /// <inheritdoc cref="GetTimeSpace(DateTime)"/>
    public float GetTimeSpace(GameTime other) => GetTimeSpace(other.DTime);

    /// <summary>Whole days (the fraction dropped) between the two times, whichever is later.</summary>
    public int GetDaySpace(GameTime other) => (int)Math.Abs(GetTimeSpaceDay(other));

    /// <summary>
    /// Compares the dates only, the other one read from the first three parts of a stamp: 1 when this time
    /// lies on a later day, -1 on an earlier one, 0 on the same day.
    /// </summary>
    /// <exception cref="FormatException">There is no year, or one of the first three parts is not a number.</exception>
    public int CompareTo(string[] sTime)
    {
        var p = GameTimeStamp.Parts(sTime, 3);
        return Sign((Year, Month, Day).CompareTo((p[0], p[1], p[2])));
    }

    /// <summary>Compares year, month, day, hour, minute and second in that order: the sign of this against the other.</summary>
    public int CompareToFull(GameTime other) => CompareToFull(other.DTime);

    /// <inheritdoc cref="CompareToFull(GameTime)"/>
    public int CompareToFull(DateTime other) =>
        Sign((Year, Month, Day, Hour, Min, Second)
            .CompareTo((other.Year, other.Month, other.Day, other.Hour, other.Minute, other.Second)));

    public override string ToString() => GetGameTimeFull();

    private static int Sign(int comparison) => Math.Sign(comparison);

    // Rebuilt from the parts so an impossible date (30 February) is refused with the part left as it was.
    private DateTime With(int year, int month, int day, int hour, int min, int second) =>
        new DateTime(year, month, day, hour, min, second, DTime.Kind).AddTicks(DTime.Ticks % TimeSpan.TicksPerSecond);
}
