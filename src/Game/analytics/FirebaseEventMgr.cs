using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// Sink for the "fb_" events. Until the dependency check has reported the service available (and forever if
/// it failed) every event is dropped without a trace; <see cref="AnalyticsManager.FirebaseInitialized"/> says
/// which.
/// </summary>
public sealed class FirebaseEventMgr
{
    private static readonly Singleton<FirebaseEventMgr> Slot = new(nameof(FirebaseEventMgr));

    private FirebaseEventMgr()
    {
    }

    /// <summary>The shared sink, created on first use and cleared when the world is torn down.</summary>
    public static FirebaseEventMgr Instance() => Slot.GetOrCreate(static () => new FirebaseEventMgr());

    /// <summary>Logs an event without parameters, once the service is ready.</summary>
    public void LogFirebaseAnalytics(string name)
    {
        if (ReadyService is { } service)
        {
            service.LogEvent(name);
        }
    }

    /// <summary>Logs an event with one string parameter, once the service is ready.</summary>
    public void LogFirebaseAnalytics(string name, string paramName, string paramValue)
    {
        if (ReadyService is { } service)
        {
            service.LogEvent(name, paramName, paramValue);
        }
    }

    // The flag is read first: seeing it set guarantees the set-up done on the worker thread is visible too.
    private static IFirebaseAnalyticsService? ReadyService =>
        AnalyticsManager.FirebaseInitialized ? World.Current?.Services.Find<IFirebaseAnalyticsService>() : null;
}
