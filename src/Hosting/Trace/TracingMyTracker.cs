using CorridorClash.Engine.Analytics;

namespace CorridorClash.Hosting.Trace;

/// <summary>Passes every call to the queueing analytics service and puts each event into the trace.</summary>
public sealed class TracingMyTracker(IMyTrackerService inner, TraceWriter trace) : IMyTrackerService
{
    private const string Sink = "mytracker";

    // The tracker identifier stays out of the trace.
    public void Init(string trackerId)
    {
        AnalyticsTraceFields.Write(trace, Sink, "init");
        inner.Init(trackerId);
    }

    public void SetDebugMode(bool enabled) => inner.SetDebugMode(enabled);

    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        if (parameters is null)
        {
            AnalyticsTraceFields.Write(trace, Sink, name);
        }
        else
        {
            AnalyticsTraceFields.Write(trace, Sink, name, parameters);
        }

        inner.TrackEvent(name, parameters);
    }

    public void Flush() => inner.Flush();
}
