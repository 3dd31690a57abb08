/*
 * Checks the bookkeeping that LoginGame does at each start: a count of calendar days, a count of
 * 24-hour windows, a count of starts, and the delayed reports about the first two. A test seeds
 * the preferences, sets the rig's clock, calls LoginGame and then runs frames until the reports
 * are due. It then reads the preferences back and filters the rig's tape for report lines. The
 * clock decides the dates, while the frames only let the report delay pass, so the two are moved
 * separately.
 */
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;
using CorridorClash.Tests.Game.Analytics;

namespace CorridorClash.Tests.Game.App;

public sealed class LoginGameTests : IDisposable
{
    /// <summary>
    /// 110 frames of 0.02 s are 2.2 s, just beyond the two-second delay of the reports.
    /// </summary>
    private const int FramesPastReports = 110;

    private readonly AnalyticsRig _rig = new();

    public LoginGameTests() => _rig.StartServices();

    public void Dispose() => _rig.Dispose();

    /// <summary>What the store holds before a start, the start's time, and what it holds and reports after.</summary>
    public sealed record Case(
        string Name,
        DateTime Now,
        string? LastDay,
        int Days,
        string? Window,
        int Windows,
        string ExpectedLastDay,
        int ExpectedDays,
        string ExpectedWindow,
        int ExpectedWindows,
        string[] ExpectedReports)
    {
        /// <summary>
        /// The test runner shows this text, so a failing row is known by its name instead of a dump
        /// of its values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A new date adds a day and reports the count minus one: days 1 becomes 2 and reports 1. A
    /// window that is at least 86 400 s old adds one window, reports the new count and reopens at
    /// the present moment. Three days away still add only one window, so 2 becomes 3. The very
    /// first start opens a window without counting it.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("first start ever", At(7, 9, 5, 0), null, 0, null, 0,
            "2026_3_7", 1, "2026_3_7_9_5_0", 0, ["flu:rrDays rrDay=0"]),
        new("next calendar day but only 10 h later", At(8, 6, 0, 0), "2026_3_7", 1, "2026_3_7_20_0_0", 0,
            "2026_3_8", 2, "2026_3_7_20_0_0", 0, ["flu:rrDays rrDay=1"]),
        new("the same day again", At(7, 23, 59, 59), "2026_3_7", 1, "2026_3_7_9_5_0", 0,
            "2026_3_7", 1, "2026_3_7_9_5_0", 0, []),
        new("exactly 86 400 s after the window opened", At(8, 9, 5, 0), "2026_3_7", 1, "2026_3_7_9_5_0", 0,
            "2026_3_8", 2, "2026_3_8_9_5_0", 1, ["flu:rrDays rrDay=1", "flu:rrDays_24h rrDay_24h=1"]),
        new("86 399.9 s after the window opened", At(8, 9, 4, 59).AddMilliseconds(900), "2026_3_7", 1, "2026_3_7_9_5_0", 0,
            "2026_3_8", 2, "2026_3_7_9_5_0", 0, ["flu:rrDays rrDay=1"]),
        new("three days after the window opened", At(10, 12, 0, 0), "2026_3_7", 3, "2026_3_7_9_5_0", 2,
            "2026_3_10", 4, "2026_3_10_12_0_0", 3, ["flu:rrDays rrDay=3", "flu:rrDays_24h rrDay_24h=3"]),
        new("a window stamp with leading zeros", At(8, 9, 5, 0), "2026_3_8", 2, "2026_03_07_09_05_00", 0,
            "2026_3_8", 2, "2026_3_8_9_5_0", 1, ["flu:rrDays_24h rrDay_24h=1"]),
        new("a window stamp without its time of day", At(8, 0, 0, 0), "2026_3_8", 2, "2026_3_7", 4,
            "2026_3_8", 2, "2026_3_8_0_0_0", 5, ["flu:rrDays_24h rrDay_24h=5"]),
        new("a window opened later than now", At(8, 12, 0, 0), "2026_3_8", 2, "2026_3_9_0_0_0", 1,
            "2026_3_8", 2, "2026_3_9_0_0_0", 1, []),
        new("a new year", new DateTime(2027, 1, 1, 0, 0, 1), "2026_12_31", 9, "2026_12_31_0_0_0", 0,
            "2027_1_1", 10, "2027_1_1_0_0_1", 1, ["flu:rrDays rrDay=9", "flu:rrDays_24h rrDay_24h=1"]),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AStartKeepsTheDayAndWindowBookkeeping(Case c)
    {
        // Six earlier starts are seeded in every case, so the count must be 7 afterwards whether
        // or not a day or window was counted.
        Seed(c.LastDay, c.Days, c.Window, c.Windows, times: 6);
        _rig.Clock.Now = c.Now;

        GameTimeMgr.Instance.LoginGame();
        RunFrames(FramesPastReports);

        var prefs = PlayerPrefsManager.Instance();
        Assert.Equal(c.ExpectedLastDay, prefs.LastLoginDay);
        Assert.Equal(c.ExpectedDays, prefs.LoginDays);
        Assert.Equal(c.ExpectedWindow, prefs.LastLoginBefore24Hours);
        Assert.Equal(c.ExpectedWindows, prefs.LoginDays24Hours);
        Assert.Equal(7, prefs.LoginTimes);
        Assert.Equal(c.ExpectedReports, DayReports());
        Assert.Empty(_rig.Log.Errors);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("0-0-0")]
    [InlineData("2026_2_30_9_5_0")]
    [InlineData("2026_3_7_9_x_0")]
    [InlineData("_")]
    [InlineData(" ")]
    public void AWindowStampThatCannotBeReadCountsAsTheFirstStart(string stamp)
    {
        // The last day is already today, so the day count must stay at 2 and any change comes from
        // the window alone. An unreadable stamp is replaced by the present moment, the window
        // count keeps its 4, and the bad text is quoted in an error.
        Seed("2026_3_8", 2, stamp, 4, times: 6);
        _rig.Clock.Now = At(8, 10, 30, 15);

        GameTimeMgr.Instance.LoginGame();
        RunFrames(FramesPastReports);

        var prefs = PlayerPrefsManager.Instance();
        Assert.Equal("2026_3_8_10_30_15", prefs.LastLoginBefore24Hours);
        Assert.Equal(4, prefs.LoginDays24Hours);
        Assert.Equal(2, prefs.LoginDays);
        Assert.Equal(7, prefs.LoginTimes);
        Assert.Empty(DayReports());
        Assert.Contains(_rig.Log.Errors, e => e.Contains($"'{stamp}'"));
    }

    [Fact]
    public void TheNextStartCountsFromTheWindowTheMendOpened()
    {
        Seed("2026_3_8", 2, "garbage", 0, times: 6);
        _rig.Clock.Now = At(8, 10, 0, 0);
        GameTimeMgr.Instance.LoginGame();

        // Exactly 24 hours after the mended stamp, which is just enough to close the window. The
        // date changes too, so days go from 2 to 3 and the day report says 2.
        _rig.Clock.Now = At(9, 10, 0, 0);
        GameTimeMgr.Instance.LoginGame();
        RunFrames(FramesPastReports);

        Assert.Equal(1, PlayerPrefsManager.Instance().LoginDays24Hours);
        Assert.Equal(["flu:rrDays rrDay=2", "flu:rrDays_24h rrDay_24h=1"], DayReports());
    }

    [Fact]
    public void TheReportsComeTwoSecondsLaterInRealTimeAndTheLoginMayBeCounted()
    {
        _rig.Store.SetInt("FlurryEvent_LoginTotal", 1);
        Seed("2026_3_6", 1, "2026_3_6_9_0_0", 0, times: 1);
        // With game time frozen, the reports can only arrive if their delay runs on real time.
        _rig.World.Time.TimeScale = 0f;

        GameTimeMgr.Instance.LoginGame();
        Assert.True(FlurryMgr.Instance.EnableLogLoginEvent);
        // 99 frames are 1.98 s, just short of the delay, and the two frames further down bring it
        // to 2.02 s.
        RunFrames(99);
        Assert.Empty(DayReports());
        Assert.Empty(LoginReports());

        RunFrames(2);
        Assert.Equal(["flu:rrDays rrDay=1", "flu:rrDays_24h rrDay_24h=1"], DayReports());
        Assert.Equal(["flu:flu_login_total default=002"], LoginReports());
        // The flag goes up during LoginGame and must be down again once the login report is out,
        // so it covers one start only.
        Assert.False(FlurryMgr.Instance.EnableLogLoginEvent);
    }

    [Fact]
    public void TheReportsReadTheCountsWhenTheyRun()
    {
        GameTimeMgr.Instance.LoginGame();
        var prefs = PlayerPrefsManager.Instance();
        Assert.Equal(1, prefs.LoginDays);

        // Changed between the start and the report. A count captured at the start would report 0,
        // while reading it late gives 5 - 1 = 4.
        prefs.LoginDays = 5;
        RunFrames(FramesPastReports);

        Assert.Equal(["flu:rrDays rrDay=4"], DayReports());
    }

    [Fact]
    public void TwoStartsOnOneDayCountOneDayAndTwoStarts()
    {
        GameTimeMgr.Instance.LoginGame();
        // The second start has to stay on the same date, which also keeps it inside the 24-hour
        // window.
        _rig.Clock.Now = _rig.Clock.Now.AddHours(14);
        GameTimeMgr.Instance.LoginGame();
        RunFrames(FramesPastReports);

        var prefs = PlayerPrefsManager.Instance();
        Assert.Equal(1, prefs.LoginDays);
        Assert.Equal(2, prefs.LoginTimes);
        Assert.Equal(0, prefs.LoginDays24Hours);
        Assert.Equal(["flu:rrDays rrDay=0"], DayReports());
    }

    private static DateTime At(int day, int hour, int minute, int second) =>
        new(2026, 3, day, hour, minute, second, DateTimeKind.Local);

    private void Seed(string? lastDay, int days, string? window, int windows, int times)
    {
        var prefs = PlayerPrefsManager.Instance();
        // A null leaves the preference unwritten, which is how a case stands for a player who has
        // never started the game.
        if (lastDay is not null)
        {
            prefs.LastLoginDay = lastDay;
        }

        if (window is not null)
        {
            prefs.LastLoginBefore24Hours = window;
        }

        prefs.LoginDays = days;
        prefs.LoginDays24Hours = windows;
        prefs.LoginTimes = times;
    }

    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _rig.World.RunFrame(0.02f);
        }
    }

    /// <summary>
    /// The prefix also matches the "flu:rrDays_24h" lines, so both kinds of report come back in the
    /// order they were taped.
    /// </summary>
    private List<string> DayReports() => _rig.Tape.Lines.Where(l => l.StartsWith("flu:rrDays", StringComparison.Ordinal)).ToList();

    private List<string> LoginReports() =>
        _rig.Tape.Lines.Where(l => l.StartsWith("flu:flu_login_total", StringComparison.Ordinal)).ToList();
}
