using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Services.Ads;
using CorridorClash.Services.Analytics;
using CorridorClash.Services.RemoteConfig;
using CorridorClash.Services.Settings;

namespace CorridorClash.Services;

/// <summary>
/// Wires the local stand-ins for the outside services into a world: the four analytics services (each with
/// its log under "analytics/" in the data folder), the crash log, the remote configuration, the two ad mediation
/// services, and the keys the game hands to the services. Dispose at the end of the run: it puts every log on disk.
/// </summary>
public sealed class StandInServices : IDisposable
{
    private readonly List<JsonLinesLog> _logs;
    private readonly CrashLog _crashes;

    private StandInServices(List<JsonLinesLog> logs, CrashLog crashes, AdStandIns ads)
    {
        _logs = logs;
        _crashes = crashes;
        Ads = ads;
    }

    /// <summary>The ad mediation stand-ins, for the host's checks and the tests.</summary>
    public AdStandIns Ads { get; }

    /// <summary>Wires the stand-ins with the settings from beside the executable and the data folder.</summary>
    public static StandInServices Wire(World world, string dataDirectory) =>
        Wire(world, dataDirectory, ServiceSettings.Load(AppContext.BaseDirectory, dataDirectory));

    /// <summary>Wires the stand-ins with <paramref name="settings"/>.</summary>
    public static StandInServices Wire(World world, string dataDirectory, ServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentNullException.ThrowIfNull(settings);

        var clock = world.Services.Find<IClock>() ?? new SystemClock();
        JsonLinesLog Open(string fileName) => new(AnalyticsFiles.PathOf(dataDirectory, fileName), clock);

        var appMetrica = Open(AnalyticsFiles.AppMetrica);
        var firebase = Open(AnalyticsFiles.Firebase);
        var myTracker = Open(AnalyticsFiles.MyTracker);
        var flurry = Open(AnalyticsFiles.Flurry);
        var crashLog = Open(AnalyticsFiles.Crashes);
        var crashes = new CrashLog(crashLog);

        world.Services.Set<IAppMetricaService>(new AppMetricaStandIn(appMetrica));
        world.Services.Set<IFirebaseAnalyticsService>(new FirebaseAnalyticsStandIn(firebase, settings.DependencyCheck,
            TimeSpan.FromMilliseconds(settings.DependencyCheckLatencyMs)));
        world.Services.Set<IMyTrackerService>(new MyTrackerStandIn(myTracker));
        world.Services.Set<IFlurryService>(new FlurryStandIn(flurry, crashes));
        world.Services.Set<IRemoteConfigService>(new RemoteConfigStandIn(
            new RemoteConfigOptions(dataDirectory, settings.RemoteConfigFetchFile,
                TimeSpan.FromMilliseconds(settings.RemoteConfigFetchLatencyMs),
                TimeSpan.FromSeconds(settings.RemoteConfigMinimumFetchIntervalSeconds)),
            clock));
        world.Services.Set(new AnalyticsKeys(settings.FlurryApiKey, settings.MyTrackerId));
        var ads = AdStandIns.Wire(world, settings);
        return new StandInServices([appMetrica, firebase, myTracker, flurry, crashLog], crashes, ads);
    }

    /// <summary>Records an exception the host caught itself (the crash guard) in the crash log.</summary>
    public void ReportCrash(Exception exception) => _crashes.Report(exception);

    public void Dispose()
    {
        Ads.Dispose();
        _crashes.Dispose();
        foreach (var log in _logs)
        {
            log.Dispose();
        }
    }
}
