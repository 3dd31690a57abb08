using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// Sink for the "mt_" events. At creation it publishes itself as <see cref="Instance"/>, survives scene
/// changes, and starts the service with the tracker identifier from the settings; it clears
/// <see cref="Instance"/> when destroyed. Events sent while there is no instance are lost with an error line.
/// </summary>
public sealed class MyTrackerEventMgr : Component
{
    private static readonly Singleton<MyTrackerEventMgr> Slot = new(nameof(MyTrackerEventMgr));

    private IMyTrackerService? _service;
    private bool _missingServiceReported;

    /// <summary>The sink, while its scene object exists.</summary>
    public static MyTrackerEventMgr? Instance => Slot.Value;

    /// <summary>The tracker identifier (a 20-digit decimal string) from the settings; empty when none is wired.</summary>
    public string TrackerId => World.Services.Find<AnalyticsKeys>()?.MyTrackerId ?? "";

    /// <summary>Tracks an event without parameters.</summary>
    public static void StaticLogEvent(string name)
    {
        if (Instance is not { } sink)
        {
            Log.Error("MyTrackerEventMgr Not Inited!");
            return;
        }

        sink.LogEvent(name);
    }

    /// <summary>Tracks an event with one parameter.</summary>
    public static void StaticLogEvent(string name, string paramName, string paramValue)
    {
        if (Instance is not { } sink)
        {
            Log.Error("MyTrackerEventMgr Not Inited!");
            return;
        }

        sink.LogEvent(name, paramName, paramValue);
    }

    /// <summary>Asks the service to flush its queue now. Works whether or not the sink exists yet.</summary>
    public static void SendEventBuff() => World.Current?.Services.Find<IMyTrackerService>()?.Flush();

    /// <summary>Tracks an event without parameters.</summary>
    public void LogEvent(string name) => Service?.TrackEvent(name, null);

    /// <summary>Tracks an event with the one entry <paramref name="paramName"/> → <paramref name="paramValue"/>.</summary>
    public void LogEvent(string name, string paramName, string paramValue) =>
        Service?.TrackEvent(name, new Dictionary<string, string>(1) { [paramName] = paramValue });

    protected override void Awake()
    {
        Slot.Value = this;
        Owner.Persistent = true;
        _service = World.Services.Find<IMyTrackerService>();
        if (_service is null)
        {
            return;
        }

        _service.Init(TrackerId);
        _service.SetDebugMode(false);
        Log.Info("MyTracker Init!");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Slot.Value, this))
        {
            Slot.Value = null;
        }
    }

    private IMyTrackerService? Service
    {
        get
        {
            if (_service is null && !_missingServiceReported)
            {
                _missingServiceReported = true;
                Log.Error("MyTrackerEventMgr: no analytics service is wired in; its events are dropped");
            }

            return _service;
        }
    }
}
