/*
 * Checks the wording and the numbers of the analytics report for an empty folder, for a played
 * session and for partly unreadable files. The session test drives FlurryMgr inside a StandInWorld
 * and then reports on the folder that run left behind, so it covers the path from a game call to a
 * report line. The other two tests work on a temporary folder directly. All of them get the report
 * as one string from the Write helper.
 */
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Analytics;
using CorridorClash.Services.Report;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Report;

public sealed class AnalyticsReportTests
{
    [Fact]
    public void AFreshDataFolderReportsThatThereIsNothingYet()
    {
        // With no files at all, the event logs say "no log yet" while the crash log reports a
        // count of zero.
        using var folder = new TempFolder();

        var report = Write(folder.Path);

        Assert.Contains("appmetrica (analytics/appmetrica.jsonl): no log yet", report);
        Assert.Contains("flurry (analytics/flurry.jsonl): no log yet", report);
        Assert.Contains("crashes (analytics/crashes.jsonl): 0 crashes", report);
        Assert.Contains("counters (preferences.json): no preference file yet", report);
    }

    [Fact]
    public void TheReportCountsEventsPerServiceShowsTheLastTenAndTheCounters()
    {
        using var run = new StandInWorld();
        run.Start();
        for (var lv = 1; lv <= 12; lv++)
        {
            FlurryMgr.Instance.RetryGame(lv);
        }

        // Must stay the last call, since the test expects this event at the end of the list. It
        // brings the total to 12 retries + 1 start = 13 events.
        FlurryMgr.Instance.StartGame(4);
        run.Stop();

        // Write uses the platform's line break here, so a trailing "\r" is cut off before lines
        // are compared.
        var lines = Write(run.Folder.Path).Split('\n').Select(l => l.TrimEnd('\r')).ToList();

        var appMetrica = lines.FindIndex(l => l.StartsWith("appmetrica ", StringComparison.Ordinal));
        Assert.Equal("appmetrica (analytics/appmetrica.jsonl): 13 events, 2 service records", lines[appMetrica]);
        Assert.Equal("  last 10:", lines[appMetrica + 1]);
        // Of 13 events the last ten are numbers 4 to 13: the retries of levels 4 to 12 at indexes
        // 0 to 8, then the start of level 4 at index 9. Levels are padded to three digits.
        var shown = lines.Skip(appMetrica + 2).Take(10).ToList();
        Assert.All(shown, l => Assert.StartsWith("    #", l));
        Assert.EndsWith("am_level_retry default=004", shown[0]);
        Assert.EndsWith("am_level_retry default=012", shown[8]);
        Assert.EndsWith("am_level_1stPlay default=004", shown[9]);
        Assert.Contains("2026-03-07 09:05:00", shown[0]);
        Assert.StartsWith("firebase (analytics/firebase.jsonl): 14 events", lines.Single(l => l.StartsWith("firebase ", StringComparison.Ordinal)));

        var counters = lines.FindIndex(l => l.StartsWith("counters ", StringComparison.Ordinal));
        Assert.Equal("counters (preferences.json):", lines[counters]);
        // Values line up two spaces after the longest name: 22 characters + 4 spaces and 24 + 2
        // both give column 26. The total is 1 because the 12 retries do not count as starts.
        // Comparing all remaining non-empty lines also requires the counters to be the last
        // section.
        Assert.Equal(
        [
            "  FlurryEvent_StartTotal    1",
            "  FlurryEvent_StartedMaxLv  4",
        ], lines.Skip(counters + 1).Where(l => l.Length > 0));
    }

    [Fact]
    public void UnreadableLinesAndAnUnreadablePreferenceFileAreReportedNotHidden()
    {
        using var folder = new TempFolder();
        var analytics = Directory.CreateDirectory(Path.Combine(folder.Path, "analytics")).FullName;
        // One valid event followed by one line that is not JSON gives exactly one of each in the
        // headline.
        File.WriteAllText(Path.Combine(analytics, "flurry.jsonl"),
            "{\"seq\":1,\"time\":\"2026-03-07T09:05:00.000\",\"kind\":\"event\",\"name\":\"lastTime\"}\nnot json\n");
        File.WriteAllText(DataDirectory.PreferencesFile(folder.Path), "{ nope");

        var report = Write(folder.Path);

        Assert.Contains("flurry (analytics/flurry.jsonl): 1 event, 0 service records, 1 unreadable lines", report);
        Assert.Contains("counters (preferences.json): the preference file cannot be read", report);
    }

    private static string Write(string dataDirectory)
    {
        using var output = new StringWriter();
        AnalyticsReport.Write(output, dataDirectory);
        return output.ToString();
    }
}
