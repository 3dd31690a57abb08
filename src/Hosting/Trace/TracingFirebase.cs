using CorridorClash.Contracts.Analytics;
using static CorridorClash.Hosting.Trace.AnalyticsTraceFields;

namespace CorridorClash.Hosting.Trace;

/// <summary>
/// Passes every call to the analytics service with the dependency check and puts each event into the trace.
/// The check's answer arrives on a worker thread and is not traced; the collection switch it leads to is.
/// </summary>
public sealed class TracingFirebase(IFirebaseAnalyticsService inner, TraceWriter trace) : IFirebaseAnalyticsService
{
    private readonly CallTrace _calls = For(trace, "firebase");

    public Task<DependencyStatus> CheckDependenciesAsync() => inner.CheckDependenciesAsync();

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        _calls.Forward(() => inner.SetAnalyticsCollectionEnabled(enabled), Name("collection"), ("enabled", enabled));

    public void LogEvent(string name) => _calls.Forward(() => inner.LogEvent(name), Name(name));

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        _calls.Forward(() => inner.LogEvent(name, parameterName, parameterValue), Name(name),
            Parameters([KeyValuePair.Create(parameterName, parameterValue)]));

    public void LogLoginEvent() => _calls.Forward(inner.LogLoginEvent, Name("login"));
}
