/*
 * Pins the exact lines that play-time, ad-window and day reports write to the rig's tape,
 * including their order and the sinks that are left out. xUnit builds a new instance for each
 * case, so the constructor starts a fresh rig and Dispose tears it down. A test seeds the stored
 * count of completed 24-hour windows where it matters, calls one catalogue method, then reads the
 * tape. Most comparisons cover the whole tape, so an extra, missing or reordered line fails them.
 */
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.Analytics;

public sealed class RetentionEventsTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    /// <summary>
    /// Services must be started before a test body runs: Firebase events are dropped until its
    /// check has finished, and the expected lists contain fb lines. The tape is empty after this
    /// step, or the whole-tape comparisons would fail.
    /// </summary>
    public RetentionEventsTests() => _rig.StartServices();

    /// <summary>
    /// Each row gives the minutes played, the completed windows and the full tape. With 0 completed
    /// windows the 24-hour totals go out too; with 13 only the 336-hour window is left, since (13 +
    /// 1) * 24 = 336; with 14 no window is left. Minutes 1 and 15 add numbered milestones and 31
    /// does not. The fb totals are present at 15 minutes and absent at 31.
    /// </summary>
    public static TheoryData<int, int, string[]> PlayTimes => new()
    {
        {
            1, 0,
            [
                "flu:lastTime totalTime_mn=1",
                "am:am_playTime_mn_total default=001",
                "mt:mt_playTime_mn_total default=001",
                "flu:flu_playTime_mn_total default=001",
                "fb:fb_playTime_mn_total default=001",
                "flu:lastTime_24h totalTime_mn_24h=1",
                "am:am_playTime_mn_in24_total default=001",
                "mt:mt_playTime_mn_in24_total default=001",
                "flu:flu_playTime_mn_in24_total default=001",
                "fb:fb_playTime_mn_in24_total default=001",
                .. Expected.Windows("playTime_mn_in", Expected.HoursFrom(24)),
                "am:am_playTime_mn_total_1",
                "fb:fb_playTime_mn_total_1",
                "mt:mt_playTime_mn_total_1",
                "flu:flu_playTime_mn_total_1",
            ]
        },
        {
            15, 13,
            [
                "flu:lastTime totalTime_mn=15",
                "am:am_playTime_mn_total default=015",
                "mt:mt_playTime_mn_total default=015",
                "flu:flu_playTime_mn_total default=015",
                "fb:fb_playTime_mn_total default=015",
                "am:am_playTime_mn_in336",
                "mt:mt_playTime_mn_in336",
                "fb:fb_playTime_mn_in336",
                "flu:flu_playTime_mn_in336",
                "am:am_playTime_mn_total_15",
                "fb:fb_playTime_mn_total_15",
                "mt:mt_playTime_mn_total_15",
                "flu:flu_playTime_mn_total_15",
            ]
        },
        {
            31, 14,
            [
                "flu:lastTime totalTime_mn=31",
                "am:am_playTime_mn_total default=031",
                "mt:mt_playTime_mn_total default=031",
                "flu:flu_playTime_mn_total default=031",
            ]
        },
        {
            31, 0,
            [
                "flu:lastTime totalTime_mn=31",
                "am:am_playTime_mn_total default=031",
                "mt:mt_playTime_mn_total default=031",
                "flu:flu_playTime_mn_total default=031",
                "flu:lastTime_24h totalTime_mn_24h=31",
                "am:am_playTime_mn_in24_total default=031",
                "mt:mt_playTime_mn_in24_total default=031",
                "flu:flu_playTime_mn_in24_total default=031",
                .. Expected.Windows("playTime_mn_in", Expected.HoursFrom(24)),
            ]
        },
    };

    /// <summary>
    /// With n windows completed, the first one still open ends at (n + 1) * 24 hours: 0 gives 24, 1
    /// gives 48, 13 gives 336. After 14 the next would be 360, which lies past the last window of
    /// 336, so the list is empty from there on.
    /// </summary>
    public static TheoryData<int, int[]> WindowsByCompletedDays => new()
    {
        { 0, Expected.HoursFrom(24) },
        { 1, Expected.HoursFrom(48) },
        { 13, [336] },
        { 14, [] },
        { 20, [] },
    };

    /// <summary>
    /// The rows stand on both sides of two limits. The fb total is sent for days 1 and 9 but not
    /// for 0 or 31, and the numbered names such as rrDay1 appear for day 1 only. The plain rrDay
    /// events and the two flushes are in every row, with the flushes last so that they follow the
    /// events they push out.
    /// </summary>
    public static TheoryData<int, string[]> DayReports => new()
    {
        {
            0,
            [
                "flu:rrDays rrDay=0",
                "am:am_rrDay_total default=000",
                "mt:mt_rrDay_total default=000",
                "flu:flu_rrDay_total default=000",
                "am:am_rrDay", "fb:fb_rrDay", "mt:mt_rrDay", "flu:flu_rrDay",
                "mt:flush", "am:flush",
            ]
        },
        {
            1,
            [
                "flu:rrDays rrDay=1",
                "am:am_rrDay_total default=001",
                "mt:mt_rrDay_total default=001",
                "flu:flu_rrDay_total default=001",
                "fb:fb_rrDay_total default=001",
                "am:am_rrDay1", "fb:fb_rrDay1", "mt:mt_rrDay1", "flu:flu_rrDay1",
                "am:am_rrDay", "fb:fb_rrDay", "mt:mt_rrDay", "flu:flu_rrDay",
                "mt:flush", "am:flush",
            ]
        },
        {
            9,
            [
                "flu:rrDays rrDay=9",
                "am:am_rrDay_total default=009",
                "mt:mt_rrDay_total default=009",
                "flu:flu_rrDay_total default=009",
                "fb:fb_rrDay_total default=009",
                "am:am_rrDay", "fb:fb_rrDay", "mt:mt_rrDay", "flu:flu_rrDay",
                "mt:flush", "am:flush",
            ]
        },
        {
            31,
            [
                "flu:rrDays rrDay=31",
                "am:am_rrDay_total default=031",
                "mt:mt_rrDay_total default=031",
                "flu:flu_rrDay_total default=031",
                "am:am_rrDay", "fb:fb_rrDay", "mt:mt_rrDay", "flu:flu_rrDay",
                "mt:flush", "am:flush",
            ]
        },
    };

    public void Dispose() => _rig.Dispose();

    [Theory]
    [MemberData(nameof(PlayTimes))]
    public void PlayTimeSendsItsFamiliesWindowsAndMilestones(int minutes, int completedWindows, string[] expected)
    {
        // Has to be stored before the call, because the count decides which windows the report
        // covers.
        _rig.Store.SetInt(PreferenceKeys.LoginDays24Hours, completedWindows);

        _rig.Catalogue.PlayerPlayedTime(minutes);

        Assert.Equal(expected, _rig.Tape.Lines);
    }

    /// <summary>
    /// Minutes 10 and 20 are milestones while 11 and 30 are not, so being a multiple of ten is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(20, true)]
    [InlineData(30, false)]
    public void PlayTimeMilestonesComeOnlyAtTheirMinutes(int minutes, bool milestone)
    {
        _rig.Catalogue.PlayerPlayedTime(minutes);

        // Four means one line per sink. The trailing underscore in the search text keeps out the
        // family line, where a space follows "total", and the in24 totals, whose names have "in24"
        // before "total".
        Assert.Equal(milestone ? 4 : 0, _rig.Tape.Lines.Count(l => l.Contains("_playTime_mn_total_")));
        // Prefixing one zero gives the three-digit text only because these cases have two digits:
        // 10 becomes 010. The case of 30 also shows the fb total still being sent one minute below
        // the 31 at which the table has none.
        Assert.Contains("fb:fb_playTime_mn_total default=0" + minutes, _rig.Tape.Lines);
    }

    [Theory]
    [MemberData(nameof(WindowsByCompletedDays))]
    public void WindowedEventsCoverTheWindowsStillOpen(int completedWindows, int[] hours)
    {
        _rig.Store.SetInt(PreferenceKeys.LoginDays24Hours, completedWindows);

        _rig.Catalogue.Ads_Pop_Total();

        // Only the windowed names are compared, so other lines written by the same call do not
        // matter here. For 14 and 20 completed windows both sides are empty.
        Assert.Equal(Expected.Windows("ads_pop_in", hours),
            _rig.Tape.Lines.Where(l => l.Contains("_ads_pop_in")));
    }

    [Theory]
    [MemberData(nameof(DayReports))]
    public void DayReportsSendTheirFamiliesAndNumberedDays(int day, string[] expected)
    {
        _rig.Catalogue.RRDay(day);

        Assert.Equal(expected, _rig.Tape.Lines);
    }

    /// <summary>
    /// The order differs from the day report: fb comes first, and each sink's total is followed
    /// directly by its plain event instead of all totals going first. The numbered group then runs
    /// am, mt, fb, flu, with the number inside the name, as in rrDay2_24h.
    /// </summary>
    [Fact]
    public void AWindowReportSendsItsFamiliesAndItsNumberedWindow()
    {
        _rig.Catalogue.RRDay_24h(2);

        Assert.Equal(
        [
            "flu:rrDays_24h rrDay_24h=2",
            "fb:fb_rrDay_24h_total default=002",
            "fb:fb_rrDay_24h",
            "am:am_rrDay_24h_total default=002",
            "am:am_rrDay_24h",
            "mt:mt_rrDay_24h_total default=002",
            "mt:mt_rrDay_24h",
            "flu:flu_rrDay_24h_total default=002",
            "flu:flu_rrDay_24h",
            "am:am_rrDay2_24h",
            "mt:mt_rrDay2_24h",
            "fb:fb_rrDay2_24h",
            "flu:flu_rrDay2_24h",
            "mt:flush",
            "am:flush",
        ], _rig.Tape.Lines);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void NumberedWindowReportsStopAfterTheEighth(int day, bool numbered)
    {
        _rig.Catalogue.RRDay_24h(day);

        // The am line stands in for the numbered group. Contains compares whole lines here, so the
        // event must also carry no parameter.
        Assert.Equal(numbered, _rig.Tape.Lines.Contains($"am:am_rrDay{day}_24h"));
    }

    /// <summary>
    /// All four hooks run on one rig, so a single empty tape at the end covers them together.
    /// </summary>
    [Fact]
    public void TheDayHooksSendNothing()
    {
        _rig.Catalogue.RRDay_1();
        _rig.Catalogue.RRDay_2();
        _rig.Catalogue.RRDay_3();
        _rig.Catalogue.RRDay_1_After24H();

        Assert.Empty(_rig.Tape.Lines);
    }
}
