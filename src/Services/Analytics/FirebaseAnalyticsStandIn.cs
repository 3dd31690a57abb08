using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Services.Analytics;

/// <summary>
/// Stands in for the analytics service with the dependency check. The check ends on a pool thread after the
/// configured latency with the configured result (available unless the settings say otherwise); events are
/// recorded as they come. Safe to call from the check's worker thread.
/// </summary>
public sealed class FirebaseAnalyticsStandIn : IFirebaseAnalyticsService
{
    private readonly JsonLinesLog _log;
    private readonly DependencyStatus _checkResult;
    private readonly TimeSpan _checkLatency;
    private readonly Func<TimeSpan, Task> _delay;

    /// <param name="delay">Waits for the latency; <see cref="Task.Delay(TimeSpan)"/> when null.</param>
    public FirebaseAnalyticsStandIn(JsonLinesLog log, DependencyStatus checkResult, TimeSpan checkLatency,
        Func<TimeSpan, Task>? delay = null)
    {
        _log = log;
        _checkResult = checkResult;
        _checkLatency = checkLatency;
        _delay = delay ?? (static latency => Task.Delay(latency));
    }

    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        // The check ends on a pool thread, which runs no world: it logs where the caller's world does.
        var log = Log.OfRunningWorld();
        return Task.Run(async () =>
        {
            await _delay(_checkLatency).ConfigureAwait(false);
            using var route = Log.RouteTo(log);
            _log.Append("dependencyCheck", _checkResult.ToString());
            return _checkResult;
        });
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        _log.Append("collection", StandInParameters.OnOff(enabled));

    public void LogEvent(string name) => _log.Append(AnalyticsLogRecord.EventKind, name);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        _log.Append(AnalyticsLogRecord.EventKind, name, StandInParameters.One(parameterName, parameterValue));

    /// <summary>The service's own login event is recorded as "login".</summary>
    public void LogLoginEvent() => _log.Append(AnalyticsLogRecord.EventKind, "login");
}
