using CorridorClash.Contracts.Analytics;
using static CorridorClash.Hosting.Trace.AnalyticsTraceFields;

namespace CorridorClash.Hosting.Trace;

/// <summary>Passes every call to the queueing analytics service and puts each event into the trace.</summary>
public sealed class TracingMyTracker(IMyTrackerService inner, TraceWriter trace) : IMyTrackerService
{
    private readonly CallTrace _calls = For(trace, "mytracker");

    // The tracker identifier stays out of the trace.
    public void Init(string trackerId) => _calls.Forward(() => inner.Init(trackerId), Name("init"));

    public void SetDebugMode(bool enabled) => inner.SetDebugMode(enabled);

    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        if (parameters is null)
        {
            _calls.Forward(() => inner.TrackEvent(name, parameters), Name(name));
        }
        else
        {
            _calls.Forward(() => inner.TrackEvent(name, parameters), Name(name), Parameters(parameters));
        }
    }

    public void Flush() => inner.Flush();
}
