using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// Sink for the "am_" events. The service activates itself through its own platform component; this component
/// only publishes itself as <see cref="Instance"/> when it is created. Events sent before that are lost with
/// an error line each.
/// </summary>
public sealed class AppMetricaEventMgr : Component
{
    private static readonly Singleton<AppMetricaEventMgr> Slot = new(nameof(AppMetricaEventMgr));

    private IAppMetricaService? _service;
    private bool _missingServiceReported;

    /// <summary>The sink, once its scene object has been created.</summary>
    public static AppMetricaEventMgr? Instance => Slot.Value;

    /// <summary>Reports an event without parameters.</summary>
    public static void StaticLogEvent(string name)
    {
        if (Instance is not { } sink)
        {
            Log.Error("AppMetricaEventMgr not inited!");
            return;
        }

        sink.LogEvent(name);
    }

    /// <summary>Reports an event with one parameter.</summary>
    public static void StaticLogEvent(string name, string paramName, string paramValue)
    {
        if (Instance is not { } sink)
        {
            Log.Error("AppMetricaEventMgr not inited!");
            return;
        }

        sink.LogEvent(name, paramName, paramValue);
    }

    /// <summary>Asks the service to send its event buffer now. Works whether or not the sink exists yet.</summary>
    public static void SendEventBuff() => World.Current?.Services.Find<IAppMetricaService>()?.SendEventsBuffer();

    /// <summary>
    /// Hands one impression's revenue to the service's own revenue report (not an event, so no sink guard).
    /// </summary>
    public static void ReportAdRevenue(AdRevenueRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        World.Current?.Services.Find<IAppMetricaService>()?.ReportAdRevenue(record);
    }

    /// <summary>Reports an event without parameters.</summary>
    public void LogEvent(string name) => Service?.ReportEvent(name);

    /// <summary>Reports an event with the one entry <paramref name="paramName"/> → <paramref name="paramValue"/>.</summary>
    public void LogEvent(string name, string paramName, string paramValue) =>
        Service?.ReportEvent(name, new Dictionary<string, object>(1) { [paramName] = paramValue });

    protected override void Awake()
    {
        Slot.Value = this;
        _service = World.Services.Find<IAppMetricaService>();
    }

    // Destruction deliberately leaves Instance in place: the service outlives the component, and events sent
    // during a scene switch still reach it.
    protected override void OnDestroy()
    {
    }

    private IAppMetricaService? Service
    {
        get
        {
            if (_service is null && !_missingServiceReported)
            {
                _missingServiceReported = true;
                Log.Error("AppMetricaEventMgr: no analytics service is wired in; its events are dropped");
            }

            return _service;
        }
    }
}
