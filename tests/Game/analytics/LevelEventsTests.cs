/*
 * Checks which events the catalogue sends when levels are started, finished, retried, left or
 * skipped, and in what order. The constructor brings the services up and clears the tape, so each
 * expected list starts with the test's own calls. Tests seed counters directly in the preference
 * store to place the catalogue at a chosen point, then call it and compare the whole tape. A start
 * and the finish after it are linked through CurPlayLv_1st, which decides whether a win counts as
 * a first win.
 */
using CorridorClash.Game.App;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Tests.Game.Analytics;

public sealed class LevelEventsTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public LevelEventsTests()
    {
        _rig.StartServices();
        // Written after start-up and before any level call, this is the 7 in the expected
        // totalTime_mn lines.
        _rig.Store.SetInt(PreferenceKeys.RecordedMinutes, 7);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheFirstStartEverOfLevelOneSendsTheFirstPlayFamily()
    {
        _rig.Catalogue.StartGame(1);

        // The full list is compared, so order counts too: the first-play events precede the
        // totals, and the two flushes close the call.
        Assert.Equal(
        [
            "flu:1st_start Lv=001",
            "am:am_level_1stPlay default=001",
            "fb:fb_level_1stPlay default=001",
            "mt:mt_level_1stPlay default=001",
            "flu:flu_level_1stPlay default=001",
            "flu:start_total totalCount=1",
            "flu:start_total totalTime_mn=7",
            "mt:flush",
            "am:flush",
        ], _rig.Tape.Lines);
        Assert.Equal(1, _rig.Catalogue.Counters.StartTotal);
        Assert.Equal(1, _rig.Catalogue.Counters.StartedMaxLv);
        // The level is remembered as a first play, which the win of the same level looks for.
        Assert.Equal(1, _rig.Catalogue.CurPlayLv_1st);
    }

    [Fact]
    public void WinningTheFirstStartSendsTheFirstWinFamilyAndTheFirstFinishMilestone()
    {
        _rig.Catalogue.StartGame(1);
        // Drops the start's events so that the list below holds only what the win sends.
        _rig.Tape.Clear();

        _rig.Catalogue.FinishGame(1, win: true);

        // The sinks do not keep one order throughout: the finish totals go am, mt, flu, fb, while
        // the first-win and milestone groups go am, fb, mt, flu.
        Assert.Equal(
        [
            "flu:1st_start&win Lv=001",
            "am:am_level_1stPlay&win default=001",
            "fb:fb_level_1stPlay&win default=001",
            "mt:mt_level_1stPlay&win default=001",
            "flu:flu_level_1stPlay&win default=001",
            "flu:total_win Lv=001",
            "flu:finish_total totalCount=1",
            "flu:finish_total totalTime_mn=7",
            "am:am_finish_total default=001",
            "am:am_finish",
            "mt:mt_finish_total default=001",
            "mt:mt_finish",
            "flu:flu_finish_total default=001",
            "flu:flu_finish",
            "fb:fb_finish_total default=001",
            "fb:fb_finish",
            "am:am_finish_total_1",
            "fb:fb_finish_total_1",
            "mt:mt_finish_total_1",
            "flu:flu_finish_total_1",
            "mt:flush",
            "am:flush",
        ], _rig.Tape.Lines);
        Assert.Equal(1, _rig.Store.GetInt("FlurryEvent_FinishTotal", 0));
    }

    [Fact]
    public void ALevelStartedBeforeSendsNoFirstPlayEventsAndItsWinNoFirstWinEvents()
    {
        // Level 2 is not above the highest started level, 3, so it is no first play. The totals go
        // from 4 to 5 and from 6 to 7, and 7 is no milestone, so no finish_total_7 lines appear.
        _rig.Store.SetInt("FlurryEvent_StartedMaxLv", 3);
        _rig.Store.SetInt("FlurryEvent_StartTotal", 4);
        _rig.Store.SetInt("FlurryEvent_FinishTotal", 6);

        _rig.Catalogue.StartGame(2);
        _rig.Catalogue.FinishGame(2, win: true);

        Assert.Equal(
        [
            "flu:start_total totalCount=5",
            "flu:start_total totalTime_mn=7",
            "mt:flush",
            "am:flush",
            "flu:total_win Lv=002",
            "flu:finish_total totalCount=7",
            "flu:finish_total totalTime_mn=7",
            "am:am_finish_total default=007",
            "am:am_finish",
            "mt:mt_finish_total default=007",
            "mt:mt_finish",
            "flu:flu_finish_total default=007",
            "flu:flu_finish",
            "fb:fb_finish_total default=007",
            "fb:fb_finish",
            "mt:flush",
            "am:flush",
        ], _rig.Tape.Lines);
        Assert.Equal(3, _rig.Catalogue.Counters.StartedMaxLv);
        // With -1, no level counts as being played for the first time. The highest started level
        // also stays at 3, since starting level 2 must not lower it.
        Assert.Equal(-1, _rig.Catalogue.CurPlayLv_1st);
    }

    [Fact]
    public void AFirstStartFollowedByTheStartOfAnOldLevelForgetsTheFirstPlay()
    {
        // Level 5 is a first play, as nothing was started before. Starting level 2, now below the
        // highest level, clears that memory, so winning level 5 afterwards is an ordinary win.
        _rig.Catalogue.StartGame(5);
        _rig.Catalogue.StartGame(2);
        _rig.Tape.Clear();

        _rig.Catalogue.FinishGame(5, win: true);

        Assert.DoesNotContain(_rig.Tape.Lines, l => l.Contains("1stPlay&win") || l.Contains("1st_start&win"));
        Assert.Contains("flu:total_win Lv=005", _rig.Tape.Lines);
    }

    [Fact]
    public void AFailureReachingTheTenthResultSendsTheFailFamilyAndTheTenthMilestone()
    {
        // One more result makes 10, which is a milestone. No start is needed for a finish to
        // count, and a failure adds to the same total as a win.
        _rig.Store.SetInt("FlurryEvent_FinishTotal", 9);

        _rig.Catalogue.FinishGame(12, win: false);

        Assert.Equal(
        [
            "flu:total_fail Lv=012",
            "am:am_level_fail default=012",
            "fb:fb_level_fail default=012",
            "mt:mt_level_fail default=012",
            "flu:flu_level_fail default=012",
            "flu:finish_total totalCount=10",
            "flu:finish_total totalTime_mn=7",
            "am:am_finish_total default=010",
            "am:am_finish",
            "mt:mt_finish_total default=010",
            "mt:mt_finish",
            "flu:flu_finish_total default=010",
            "flu:flu_finish",
            "fb:fb_finish_total default=010",
            "fb:fb_finish",
            "am:am_finish_total_10",
            "fb:fb_finish_total_10",
            "mt:mt_finish_total_10",
            "flu:flu_finish_total_10",
            "mt:flush",
            "am:flush",
        ], _rig.Tape.Lines);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(15, true)]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void FinishMilestonesComeOnlyAtTheirCounts(int total, bool milestone)
    {
        // The finish itself adds one, so the seed is one lower: for 15 the store holds 14 and the
        // call brings it to 15.
        _rig.Store.SetInt("FlurryEvent_FinishTotal", total - 1);

        _rig.Catalogue.FinishGame(3, win: false);

        Assert.Equal(milestone, _rig.Tape.Lines.Contains($"am:am_finish_total_{total}"));
        // A milestone gives one line for each of the four sinks. The trailing underscore keeps out
        // the ordinary totals, such as "am_finish_total default=015".
        Assert.Equal(milestone ? 4 : 0, _rig.Tape.Lines.Count(l => l.Contains("_finish_total_")));
    }

    [Fact]
    public void TheButtonsOfTheResultScreensSendTheirEvents()
    {
        _rig.Catalogue.RetryGame(4);
        _rig.Catalogue.TapHome(41);
        _rig.Catalogue.TapContinue(7);
        _rig.Catalogue.TapReturn(123);

        // Retry and home reach all four sinks, continue and return only Flurry, and none of them
        // flushes. Padding is not a fixed width: 4 becomes 004 and 41 becomes 041, but 123 becomes
        // 0123.
        Assert.Equal(
        [
            "am:am_level_retry default=004",
            "fb:fb_level_retry default=004",
            "mt:mt_level_retry default=004",
            "flu:flu_level_retry default=004",
            "am:am_level_home default=041",
            "fb:fb_level_home default=041",
            "mt:mt_level_home default=041",
            "flu:flu_level_home default=041",
            "flu:total_continue Lv=007",
            "flu:total_return Lv=0123",
        ], _rig.Tape.Lines);
    }

    [Fact]
    public void ASkipIsReportedOnlyBeyondTheHighestSkippedLevel()
    {
        // Level 3 beats the stored 0 and is sent; the repeated 3 and the lower 2 are not above it
        // and stay silent; 4 is sent and becomes the new highest.
        _rig.Catalogue.Skip_1st(3);
        _rig.Catalogue.Skip_1st(3);
        _rig.Catalogue.Skip_1st(2);
        _rig.Catalogue.Skip_1st(4);

        Assert.Equal(["flu:1st_skip Lv=003", "flu:1st_skip Lv=004"], _rig.Tape.Lines);
        Assert.Equal(4, _rig.Store.GetInt("FlurryEvent_SkipedMaxLv", 0));
    }

    [Fact]
    public void CountersSurviveInTheStoreForTheNextRun()
    {
        _rig.Catalogue.StartGame(1);
        _rig.Catalogue.FinishGame(1, win: true);

        // A fresh catalogue (as after a restart) reads the same counters back from the store.
        var again = FlurryMgr.Instance;
        Assert.Equal(1, again.Counters.StartTotal);
        Assert.Equal(1, again.Counters.FinishTotal);
        // Reading the store directly shows that the counters were written there, not merely held
        // by the catalogue.
        Assert.Equal(1, _rig.Store.GetInt("FlurryEvent_StartTotal", 0));
        Assert.Equal(1, _rig.Store.GetInt("FlurryEvent_StartedMaxLv", 0));
    }
}
