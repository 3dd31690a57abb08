using System.Globalization;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// The analytics event catalogue and the sink of the "flu_" (and unprefixed) events. Each catalogue operation
/// is called at one moment of the game, updates its counters in the preference store, and sends a fixed list
/// of events to the four sinks in a fixed order. Counters are updated even when a sink drops its events, so
/// the numbers later events carry always match the store. Main thread only.
/// </summary>
public sealed partial class FlurryMgr
{
    private static readonly Singleton<FlurryMgr> Slot = new(nameof(FlurryMgr));

    private bool _started;
    private bool _missingServiceReported;

    private FlurryMgr()
    {
    }

    /// <summary>The shared catalogue, created on first use and cleared when the world is torn down.</summary>
    public static FlurryMgr Instance => Slot.GetOrCreate(static () => new FlurryMgr());

    /// <summary>
    /// The service's API key (20 upper-case letters and digits) from the settings; empty when none is wired.
    /// Never log it.
    /// </summary>
    public string FLURRY_API_KEY => World.Current?.Services.Find<AnalyticsKeys>()?.FlurryApiKey ?? "";

    /// <summary>The level whose first-ever start is being played, or -1.</summary>
    public int CurPlayLv_1st { get; set; } = -1;

    /// <summary>A login may be counted: set at each game start, cleared when a login is counted.</summary>
    public bool EnableLogLoginEvent { get; set; }

    /// <summary>
    /// "00" and the decimal text for values below 10, "0" and the decimal text otherwise (7 gives "007", 123
    /// gives "0123").
    /// </summary>
    public static string IntToFormatString(int value) =>
        (value < 10 ? "00" : "0") + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Configures the service (crash reporting and its own logging on, most verbose) and starts it with
    /// <see cref="FLURRY_API_KEY"/>. Called once when the app's start-up object is created; later calls do nothing.
    /// </summary>
    public void FlurryInit()
    {
        if (_started || Service is not { } service)
        {
            return;
        }

        _started = true;
        service.Start(new FlurryStartOptions(CrashReporting: true, Logging: true, FlurryLogLevel.Verbose),
            FLURRY_API_KEY);
    }

    /// <summary>
    /// Logs <paramref name="eventId"/>: without parameters when <paramref name="eventParam"/> is empty (even
    /// if <paramref name="param"/> is not), else with the one parameter <paramref name="eventParam"/> =
    /// <paramref name="param"/>.
    /// </summary>
    public void AddEvent(string eventId, string eventParam, string param)
    {
        if (Service is not { } service)
        {
            return;
        }

        if (string.IsNullOrEmpty(eventParam))
        {
            service.LogEvent(eventId);
        }
        else
        {
            service.LogEvent(eventId, new Dictionary<string, string>(1) { [eventParam] = param ?? "" });
        }
    }

    private IFlurryService? Service
    {
        get
        {
            var service = World.Current?.Services.Find<IFlurryService>();
            if (service is null && !_missingServiceReported)
            {
                _missingServiceReported = true;
                Log.Error("FlurryMgr: no analytics service is wired in; its events are dropped");
            }

            return service;
        }
    }
}
