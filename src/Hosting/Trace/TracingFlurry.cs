using CorridorClash.Engine.Analytics;

namespace CorridorClash.Hosting.Trace;

/// <summary>Passes every call to the real analytics service and puts each event into the trace.</summary>
public sealed class TracingFlurry(IFlurryService inner, TraceWriter trace) : IFlurryService
{
    private const string Sink = "flurry";

    public void Start(FlurryStartOptions options, string apiKey)
    {
        // The key stays out of the trace as it stays out of every log.
        AnalyticsTraceFields.Write(trace, Sink, "start");
        inner.Start(options, apiKey);
    }

    public void LogEvent(string name)
    {
        AnalyticsTraceFields.Write(trace, Sink, name);
        inner.LogEvent(name);
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        AnalyticsTraceFields.Write(trace, Sink, name, parameters);
        inner.LogEvent(name, parameters);
    }
}
