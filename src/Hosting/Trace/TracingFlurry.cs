using CorridorClash.Contracts.Analytics;
using static CorridorClash.Hosting.Trace.AnalyticsTraceFields;

namespace CorridorClash.Hosting.Trace;

/// <summary>Passes every call to the real analytics service and puts each event into the trace.</summary>
public sealed class TracingFlurry(IFlurryService inner, TraceWriter trace) : IFlurryService
{
    private readonly CallTrace _calls = For(trace, "flurry");

    // The key stays out of the trace as it stays out of every log.
    public void Start(FlurryStartOptions options, string apiKey) => _calls.Forward(() => inner.Start(options, apiKey), Name("start"));

    public void LogEvent(string name) => _calls.Forward(() => inner.LogEvent(name), Name(name));

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        _calls.Forward(() => inner.LogEvent(name, parameters), Name(name), Parameters(parameters));
}
