using CorridorClash.Contracts.Analytics;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;
using CorridorClash.Services.Analytics;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Services.Analytics;

namespace CorridorClash.Tests.Services;

public sealed class StandInServicesTests
{
    [Fact]
    public void ARunLeavesWellFormedLogsThatReadBackAfterTheServicesAreClosed()
    {
        using var run = new StandInWorld();
        run.Start();
        FlurryMgr.Instance.StartGame(1);
        FlurryMgr.Instance.FinishGame(1, win: true);
        // The logs are complete on disk only after this. Disposing the run stops it a second time,
        // so ending the wired world twice must stay harmless.
        run.Stop();

        var folder = AnalyticsFiles.Folder(run.Folder.Path);
        foreach (var (_, file) in AnalyticsFiles.EventLogs)
        {
            var records = LogLines.ReadAll(Path.Combine(folder, file));
            // Sequence numbers have to be exactly 1, 2, 3 and so on in file order, so a lost,
            // repeated or reordered record shows up here.
            Assert.Equal(Enumerable.Range(1, records.Count).Select(i => (long)i), records.Select(r => r.Sequence));
        }

        Assert.Equal(["am_level_1stPlay default=001", "am_level_1stPlay&win default=001", "am_finish_total default=001",
                "am_finish", "am_finish_total_1"],
            LogLines.Events(Path.Combine(folder, AnalyticsFiles.AppMetrica)));
        // Same events as above under the fb_ prefix, except that this log opens with a login.
        Assert.Equal(["login", "fb_level_1stPlay default=001", "fb_level_1stPlay&win default=001",
                "fb_finish_total default=001", "fb_finish", "fb_finish_total_1"],
            LogLines.Events(Path.Combine(folder, AnalyticsFiles.Firebase)));
        Assert.Equal(2, LogLines.ReadAll(Path.Combine(folder, AnalyticsFiles.MyTracker)).Count(r => r.Kind == "flush"));
        Assert.Contains("1st_start Lv=001", LogLines.Events(Path.Combine(folder, AnalyticsFiles.Flurry)));
    }

    [Fact]
    public void ALaterRunAppendsToTheSameLogsAndNumbersOn()
    {
        // Passed in from outside, the folder is not owned by either world, so disposing the first
        // one leaves the logs for the second.
        using var folder = new TempFolder();
        using (var first = new StandInWorld(folder: folder))
        {
            first.Start();
            FlurryMgr.Instance.RetryGame(3);
        }

        // The first world has to be disposed before this one is built, since its records reach the
        // disk only then.
        using (var second = new StandInWorld(folder: folder))
        {
            second.Start();
            FlurryMgr.Instance.TapHome(3);
        }

        var records = LogLines.ReadAll(AnalyticsFiles.PathOf(folder.Path, AnalyticsFiles.AppMetrica));
        // The numbering runs on across both runs; a second run that began again at 1 would break
        // the sequence.
        Assert.Equal(Enumerable.Range(1, records.Count).Select(i => (long)i), records.Select(r => r.Sequence));
        Assert.Equal(["am_level_retry default=003", "am_level_home default=003"],
            LogLines.Events(AnalyticsFiles.PathOf(folder.Path, AnalyticsFiles.AppMetrica)));
    }

    [Fact]
    public void NoKeyOrIdentifierReachesAnyFileOrLogLine()
    {
        using var run = new StandInWorld();
        run.Start();
        var catalogue = FlurryMgr.Instance;
        catalogue.StartGame(1);
        catalogue.FinishGame(1, win: false);
        catalogue.EnableLogLoginEvent = true;
        catalogue.Ads_Pop_Total_Real();
        catalogue.PlayerPlayedTime(3);
        catalogue.RRDay(1);
        PlayerPrefsManager.Instance().PlayerAdValue = 10;
        catalogue.AddAdRevenue(AdRevenueType.Banner, 0.002);
        // The same identifier fills two fields of the record, so one search below covers both.
        AppMetricaEventMgr.ReportAdRevenue(new AdRevenueRecord(0.002, "USD", AdRevenueType.Banner, "NetA",
            "fedcba9876543210", "fedcba9876543210", "pl-1", "BANNER", "exact"));
        // Makes the crash log exist, so that the search covers it too.
        run.Services.ReportCrash(new InvalidOperationException("test crash"));
        run.FinishFetch();
        run.Stop();

        var files = Directory.EnumerateFiles(run.Folder.Path, "*", SearchOption.AllDirectories).ToList();
        // These two checks keep the search honest: with no files written, the loop below would
        // pass without looking at anything.
        Assert.Contains(files, f => f.EndsWith("flurry.jsonl", StringComparison.Ordinal));
        Assert.Contains(files, f => f.EndsWith("crashes.jsonl", StringComparison.Ordinal));
        foreach (var file in files)
        {
            var text = File.ReadAllText(file);
            Assert.DoesNotContain(StandInWorld.FlurryKey, text);
            Assert.DoesNotContain(StandInWorld.TrackerId, text);
            Assert.DoesNotContain("fedcba9876543210", text);
        }

        Assert.DoesNotContain(run.Log.Infos.Concat(run.Log.Errors),
            l => l.Contains(StandInWorld.FlurryKey) || l.Contains(StandInWorld.TrackerId));
    }

    [Fact]
    public void AFailedCheckSetInTheSettingsKeepsEveryFirebaseEventOutOfItsLog()
    {
        // The text is spliced in after the latency value inside the "firebase" object, so it must
        // begin with a comma to keep the JSON valid.
        using var run = new StandInWorld(""", "dependencyCheck": "UnavailableDisabled" """);
        run.Start();
        FlurryMgr.Instance.StartGame(1);
        FlurryMgr.Instance.FinishGame(1, win: true);
        run.Stop();

        var firebase = LogLines.ReadAll(AnalyticsFiles.PathOf(run.Folder.Path, AnalyticsFiles.Firebase));
        // The check's own result is the one record allowed; an event from the calls above would
        // lengthen the list.
        Assert.Equal(["dependencyCheck:UnavailableDisabled"], firebase.Select(r => r.Kind + ":" + r.Name));
        Assert.Equal(["Could not resolve all Firebase dependencies: UnavailableDisabled"], run.Log.Errors);
        // AppMetrica still receives its events, so the failed check silences Firebase alone.
        Assert.NotEmpty(LogLines.Events(AnalyticsFiles.PathOf(run.Folder.Path, AnalyticsFiles.AppMetrica)));
    }

    [Fact]
    public void RemoteValuesComeFromTheFetchedFileWithTheGamesFallbacksForUnreadableOnes()
    {
        using var run = new StandInWorld();
        // The file must be in place before the start-up fetch looks for it. Each entry tries a
        // different shape: a whole number, a fraction, a number too large for an int, a string and
        // a zero.
        File.WriteAllText(Path.Combine(run.Folder.Path, "remote-config.json"), """
            { "cfg_ads_pop_intervalTime": 45, "ads_1stPop_lv": 1.5, "cfg_ads_banner_enable": 3000000000,
              "cfg_ads_rewarded_enable": "true", "cfg_ads_pop_enable": 0 }
            """);
        run.Start();
        run.FinishFetch();

        var config = RemoteConfigMgr.Instance();
        // Searching for "etch" without its first letter catches both the "Fetch" and the "Retch"
        // lines.
        Assert.Equal(["FetchData........", "RetchCompleted"], run.Log.Infos.Where(l => l.Contains("etch")));
        Assert.Equal(45, config.PopAdSpace);
        // 1.5 is no whole number, so the result is 5, the same as without any file.
        Assert.Equal(5, config.ads_1stPop_lv);
        // 3000000000 does not fit an int and wraps round: 3000000000 - 4294967296 = -1294967296.
        Assert.Equal(-1294967296, config.ShowBannerRemoteConfig);
        Assert.Equal(1, config.ShowRewardAdRemoteConfig);
        Assert.Equal(0, config.ShowPopAdRemoteConfig);
        // This value and the next have no entry in the file and keep their defaults.
        Assert.Equal(25, config.RewardAdReduceTime);
        Assert.Equal(1, config.RemoteConfigExample);
    }

    [Fact]
    public void WithoutTheFetchedFileTheDefaultsApplyAndTheFetchIsReportedFailed()
    {
        using var run = new StandInWorld();
        run.Start();
        run.FinishFetch();

        // A failed fetch is reported as an info line; the error log has to stay empty, as the last
        // check shows.
        Assert.Equal(["FetchData........", "RetchFailed"], run.Log.Infos.Where(l => l.StartsWith("FetchData", StringComparison.Ordinal) || l.StartsWith("Retch", StringComparison.Ordinal)));
        Assert.Equal(30, RemoteConfigMgr.Instance().PopAdSpace);
        Assert.Equal(5, RemoteConfigMgr.Instance().ads_1stPop_lv);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void ValuesActivatedInOneRunApplyInTheNextEvenWhenItsFetchFails()
    {
        using var folder = new TempFolder();
        using (var first = new StandInWorld(folder: folder))
        {
            File.WriteAllText(Path.Combine(folder.Path, "remote-config.json"), """{ "cfg_ads_pop_intervalTime": 75 }""");
            first.Start();
            first.FinishFetch();
            Assert.Equal(75, RemoteConfigMgr.Instance().PopAdSpace);
        }

        // With the file gone the second fetch must fail, so a 75 afterwards can only come from
        // what the first run activated and stored.
        File.Delete(Path.Combine(folder.Path, "remote-config.json"));
        using var second = new StandInWorld(folder: folder);
        // Before Start the value is back at its default of 30, which rules out that the 75 read
        // below is merely left over in memory from the first run.
        Assert.Equal(30, RemoteConfigMgr.Instance().PopAdSpace);
        second.Start();
        second.FinishFetch();

        Assert.Contains("RetchFailed", second.Log.Infos);
        Assert.Equal(75, RemoteConfigMgr.Instance().PopAdSpace);
    }
}
