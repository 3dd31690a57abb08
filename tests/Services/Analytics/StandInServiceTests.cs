using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Platform;
using CorridorClash.Services.Analytics;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services.Analytics;

public sealed class StandInServiceTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 7, 9, 5, 0, DateTimeKind.Local));

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void TheBufferingServiceActivatesItselfRecordsEventsAndFlushesToDisk()
    {
        var path = Path.Combine(_folder.Path, "am.jsonl");
        using (var log = new JsonLinesLog(path, _clock))
        {
            var service = new AppMetricaStandIn(log);
            service.ReportEvent("am_finish");
            service.ReportEvent("am_finish_total", new Dictionary<string, object> { ["default"] = "001" });
            service.SendEventsBuffer();
        }

        var records = LogLines.ReadAll(path);
        Assert.Equal(["start:activate", "event:am_finish", "event:am_finish_total", "flush:send buffer"],
            records.Select(r => r.Kind + ":" + r.Name));
        Assert.Equal("001", records[2].Parameters["default"]);
    }

    [Fact]
    public void ARevenueReportIsRecordedWithoutTheUnitAndPlacementIdentifiers()
    {
        var path = Path.Combine(_folder.Path, "am.jsonl");
        using (var log = new JsonLinesLog(path, _clock))
        {
            new AppMetricaStandIn(log).ReportAdRevenue(new AdRevenueRecord(0.0015, "USD", AdRevenueType.Interstitial,
                "NetA", "0123456789abcdef", "0123456789abcdef", "placement-7", "INTER", "exact"));
        }

        var record = LogLines.ReadAll(path).Single(r => r.Kind == "adRevenue");
        Assert.Equal("Interstitial", record.Name);
        Assert.Equal("0.0015", record.Parameters["revenue"]);
        Assert.Equal("NetA", record.Parameters["adNetwork"]);
        Assert.DoesNotContain("0123456789abcdef", File.ReadAllText(path));
        Assert.DoesNotContain("placement-7", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    public async Task TheDependencyCheckEndsWithTheConfiguredResultOnlyAfterItsLatency(DependencyStatus result)
    {
        var path = Path.Combine(_folder.Path, "fb.jsonl");
        var entered = new TaskCompletionSource<TimeSpan>(TaskCreationOptions.RunContinuationsAsynchronously);
        var latency = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var log = new JsonLinesLog(path, _clock);
        var service = new FirebaseAnalyticsStandIn(log, result, TimeSpan.FromMilliseconds(40), wait =>
        {
            entered.SetResult(wait);
            return latency.Task;
        });

        var check = service.CheckDependenciesAsync();
        var asked = await entered.Task;
        Assert.False(check.IsCompleted);
        latency.SetResult();

        Assert.Equal(result, await check);
        Assert.Equal(TimeSpan.FromMilliseconds(40), asked);
        service.LogLoginEvent();
        log.Sync();
        Assert.Equal(["dependencyCheck:" + result, "event:login"],
            LogLines.ReadAll(path).Select(r => r.Kind + ":" + r.Name));
    }

    [Fact]
    public void TheQueueingServiceRecordsItsStartWithoutTheIdentifierAndChecksItsForm()
    {
        var path = Path.Combine(_folder.Path, "mt.jsonl");
        using (var log = new JsonLinesLog(path, _clock))
        {
            var service = new MyTrackerStandIn(log);
            service.Init("12345");
            service.SetDebugMode(false);
            service.TrackEvent("mt_login", null);
            service.Flush();
        }

        Assert.Equal(["start:init", "debugMode:off", "event:mt_login", "flush:flush"],
            LogLines.ReadAll(path).Select(r => r.Kind + ":" + r.Name));
        var error = Assert.Single(_log.Errors);
        Assert.DoesNotContain("12345", error);
        Assert.DoesNotContain("12345", File.ReadAllText(path));
    }

    [Fact]
    public void TheCatalogueServiceRecordsItsStartOptionsNotItsKeyAndStartsOnce()
    {
        var path = Path.Combine(_folder.Path, "flu.jsonl");
        using (var log = new JsonLinesLog(path, _clock))
        using (var crashes = new CrashLog(new JsonLinesLog(Path.Combine(_folder.Path, "crash.jsonl"), _clock)))
        {
            var service = new FlurryStandIn(log, crashes);
            service.Start(new FlurryStartOptions(true, true, FlurryLogLevel.Verbose), "KEYKEYKEYKEY00000001");
            service.Start(new FlurryStartOptions(false, false, FlurryLogLevel.Error), "KEYKEYKEYKEY00000001");
            service.LogEvent("1st_start", new Dictionary<string, string> { ["Lv"] = "001" });
        }

        var records = LogLines.ReadAll(path);
        Assert.Equal(["start:start", "event:1st_start"], records.Select(r => r.Kind + ":" + r.Name));
        Assert.Equal("on", records[0].Parameters["crashReporting"]);
        Assert.Equal("Verbose", records[0].Parameters["logLevel"]);
        Assert.DoesNotContain("KEYKEYKEYKEY", File.ReadAllText(path));
        Assert.Contains("started twice", Assert.Single(_log.Errors));
    }

    [Fact]
    public void ACrashIsRecordedAndOnDiskAtOnce()
    {
        var path = Path.Combine(_folder.Path, "crash.jsonl");
        using var crashes = new CrashLog(new JsonLinesLog(path, _clock));

        crashes.Report(new InvalidOperationException("the board is empty"));

        // Read while the log is still open: the crash must not wait for a clean shutdown.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var line = new StreamReader(stream).ReadLine()!;
        Assert.True(AnalyticsLogRecord.TryParse(line, out var record));
        Assert.Equal("crash", record.Kind);
        Assert.Equal("System.InvalidOperationException", record.Name);
        Assert.Equal("the board is empty", record.Parameters["message"]);
        Assert.Contains("InvalidOperationException", record.Parameters["detail"]);
    }
}
