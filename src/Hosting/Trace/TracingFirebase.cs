using CorridorClash.Engine.Analytics;

namespace CorridorClash.Hosting.Trace;

/// <summary>
/// Passes every call to the analytics service with the dependency check and puts each event into the trace.
/// The check's answer arrives on a worker thread and is not traced; the collection switch it leads to is.
/// </summary>
public sealed class TracingFirebase(IFirebaseAnalyticsService inner, TraceWriter trace) : IFirebaseAnalyticsService
{
    private const string Sink = "firebase";

    public Task<DependencyStatus> CheckDependenciesAsync() => inner.CheckDependenciesAsync();

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        trace.Write("analytics", ("sink", Sink), ("name", "collection"), ("enabled", enabled));
        inner.SetAnalyticsCollectionEnabled(enabled);
    }

    public void LogEvent(string name)
    {
        AnalyticsTraceFields.Write(trace, Sink, name);
        inner.LogEvent(name);
    }

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        AnalyticsTraceFields.Write(trace, Sink, name, [KeyValuePair.Create(parameterName, parameterValue)]);
        inner.LogEvent(name, parameterName, parameterValue);
    }

    public void LogLoginEvent()
    {
        AnalyticsTraceFields.Write(trace, Sink, "login");
        inner.LogLoginEvent();
    }
}
