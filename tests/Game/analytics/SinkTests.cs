/*
 * Covers the individual analytics sinks: what happens to events before a sink exists, after it is
 * destroyed or when its service is absent, and how a parameter is passed on. The rig can be built
 * without sinks, with sinks only, or with sinks and then StartServices, and each test picks the
 * stage it needs. Sinks are reached through static members, while the rig's tape records what
 * arrives at the services and its log records the errors. Creating the sinks already writes two
 * MyTracker lines to the tape, so tests either clear them or expect them.
 */
using CorridorClash.Contracts.Analytics;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Game.Analytics;

public sealed class SinkTests
{
    [Fact]
    public void AnEventBeforeTheAppMetricaSinkExistsIsLostWithOneErrorLine()
    {
        using var rig = new AnalyticsRig(withSinks: false);

        AppMetricaEventMgr.StaticLogEvent("am_finish");
        AppMetricaEventMgr.StaticLogEvent("am_finish_total", "default", "001");

        // Before the sink exists each lost event logs its own line, even when the text repeats.
        // Neither call throws, and nothing is queued for later.
        Assert.Equal(["AppMetricaEventMgr not inited!", "AppMetricaEventMgr not inited!"], rig.Log.Errors);
        Assert.Empty(rig.Tape.Lines);
    }

    [Fact]
    public void AnEventBeforeTheMyTrackerSinkExistsIsLostWithOneErrorLine()
    {
        using var rig = new AnalyticsRig(withSinks: false);

        MyTrackerEventMgr.StaticLogEvent("mt_finish");

        Assert.Equal(["MyTrackerEventMgr Not Inited!"], rig.Log.Errors);
        Assert.Empty(rig.Tape.Lines);
    }

    [Fact]
    public void TheMyTrackerSinkStartsItsServiceWithTheConfiguredIdAndSurvivesSceneChanges()
    {
        using var rig = new AnalyticsRig(withSinks: false);

        var obj = rig.CreateSinks();

        // Initialisation comes before debug mode is turned off, and creating the sinks sends
        // nothing else.
        Assert.Equal(["mt:init", "mt:debug off"], rig.Tape.Lines);
        Assert.Equal(AnalyticsRig.TrackerId, rig.MyTracker.TrackerId);
        Assert.Contains("MyTracker Init!", rig.Log.Infos);
        // The configured id must reach the service but stay out of both log levels, so info and
        // error lines are searched together.
        Assert.DoesNotContain(rig.Log.Infos.Concat(rig.Log.Errors), l => l.Contains(AnalyticsRig.TrackerId));
        Assert.True(obj.Persistent);
    }

    [Fact]
    public void DestroyingTheSinksClearsOnlyTheMyTrackerInstance()
    {
        using var rig = new AnalyticsRig();
        var obj = rig.World.FindRoot("Analytics")!;

        rig.World.Destroy(obj);
        // One frame runs before the instances are read, so the test does not depend on destruction
        // being immediate.
        rig.World.RunFrame(0.02f);

        Assert.Null(MyTrackerEventMgr.Instance);
        // A non-null AppMetrica instance therefore does not show that its object still exists,
        // whereas the MyTracker one goes back to null and later events take the "not inited" path.
        Assert.NotNull(AppMetricaEventMgr.Instance);
        MyTrackerEventMgr.StaticLogEvent("mt_login");
        Assert.Equal(["MyTrackerEventMgr Not Inited!"], rig.Log.Errors);
    }

    [Fact]
    public void SinkEventsCarryTheirOneParameter()
    {
        using var rig = new AnalyticsRig();
        rig.StartServices();

        AppMetricaEventMgr.StaticLogEvent("am_x", "default", "001");
        MyTrackerEventMgr.StaticLogEvent("mt_x", "default", "002");
        FirebaseEventMgr.Instance().LogFirebaseAnalytics("fb_x", "default", "003");
        FlurryMgr.Instance.AddEvent("flu_x", "default", "004");

        Assert.Equal(["am:am_x default=001", "mt:mt_x default=002", "fb:fb_x default=003", "flu:flu_x default=004"],
            rig.Tape.Lines);
    }

    [Fact]
    public void AFlurryEventWithAnEmptyParameterNameHasNoParameterEvenWithAValue()
    {
        using var rig = new AnalyticsRig();
        // Removes the two lines that creating the MyTracker sink wrote, leaving only the event
        // under test.
        rig.Tape.Clear();

        // The empty name alone decides that there is no parameter; the value is then discarded.
        FlurryMgr.Instance.AddEvent("flu_finish", "", "ignored");

        Assert.Equal(["flu:flu_finish"], rig.Tape.Lines);
    }

    [Fact]
    public void TheFlurryServiceStartsOnceWithCrashReportingAndVerboseLoggingAndTheConfiguredKey()
    {
        using var rig = new AnalyticsRig();

        FlurryMgr.Instance.FlurryInit();
        // The repeated call must leave the start count at 1.
        FlurryMgr.Instance.FlurryInit();

        Assert.Equal(1, rig.Flurry.Starts);
        Assert.Equal(new FlurryStartOptions(true, true, FlurryLogLevel.Verbose), rig.Flurry.Options);
        Assert.Equal(AnalyticsRig.FlurryKey, rig.Flurry.ApiKey);
    }

    [Fact]
    public void TheAttributionShellForwardsNothing()
    {
        using var rig = new AnalyticsRig();

        TenjinMgr.Instance!.LogEvent("level");
        TenjinMgr.Instance.LogEvent("coins", 3);

        // These two lines come from creating the sinks, so an unchanged tape means that neither
        // attribution call added anything.
        Assert.Equal(["mt:init", "mt:debug off"], rig.Tape.Lines);
    }

    /// <summary>
    /// StartServices is left out on purpose, which keeps the Firebase check unfinished. Setting the
    /// ad value to 20 then reports to am, mt and flu, including the numbered events for 20, with no
    /// fb line and no error to show for the dropped ones.
    /// </summary>
    [Fact]
    public void FirebaseEventsBeforeTheCheckHasFinishedAreDroppedWithoutATrace()
    {
        using var rig = new AnalyticsRig();
        rig.World.RunFrame(0.02f);
        rig.Tape.Clear();

        PlayerPrefsManager.Instance().PlayerAdValue = 20;

        Assert.False(AnalyticsManager.FirebaseInitialized);
        Assert.Equal(
        [
            "flu:ads_value_total 20=",
            "am:am_ads_value_total default=020",
            "am:am_ads_value",
            "mt:mt_ads_value_total default=020",
            "mt:mt_ads_value",
            "flu:flu_ads_value_total default=020",
            "flu:flu_ads_value",
            "am:am_ads_value_total_20",
            "mt:mt_ads_value_total_20",
            "flu:flu_ads_value_total_20",
        ], rig.Tape.Lines);
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Here the sink objects exist but the world has no services behind them. Nine events are sent,
    /// three to each sink, yet only three errors are logged: each sink reports the missing service
    /// once and drops the rest silently. This differs from a sink that does not exist, which logs
    /// for every event.
    /// </summary>
    [Fact]
    public void WithoutServicesTheSinksDropEventsWithOneErrorLineEach()
    {
        using var log = new LogCapture();
        using var world = new CorridorClash.Engine.Scene.World();
        var obj = world.CreateObject("Analytics");
        obj.AddComponent<AppMetricaEventMgr>();
        obj.AddComponent<MyTrackerEventMgr>();

        for (var i = 0; i < 3; i++)
        {
            AppMetricaEventMgr.StaticLogEvent("am_x");
            MyTrackerEventMgr.StaticLogEvent("mt_x");
            FlurryMgr.Instance.AddEvent("flu_x", "", "");
        }

        Assert.Equal(3, log.Errors.Count);
        Assert.Contains(log.Errors, l => l.StartsWith("AppMetricaEventMgr:", StringComparison.Ordinal));
        Assert.Contains(log.Errors, l => l.StartsWith("MyTrackerEventMgr:", StringComparison.Ordinal));
        Assert.Contains(log.Errors, l => l.StartsWith("FlurryMgr:", StringComparison.Ordinal));
    }
}
