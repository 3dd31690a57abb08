using CorridorClash.Engine.Analytics;

namespace CorridorClash.Desktop.Headless;

/// <summary>Passes every call to the real analytics service and puts each event into the trace.</summary>
public sealed class TracingFlurry(IFlurryService inner, TraceWriter trace) : IFlurryService
{
    public void Start(FlurryStartOptions options, string apiKey)
    {
        // The key stays out of the trace as it stays out of every log.
        trace.Write("analytics", ("sink", "flurry"), ("name", "start"));
        inner.Start(options, apiKey);
    }

    public void LogEvent(string name)
    {
        trace.Write("analytics", ("sink", "flurry"), ("name", name));
        inner.LogEvent(name);
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        var pairs = parameters.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value);
        trace.Write("analytics", ("sink", "flurry"), ("name", name), ("params", pairs.ToList()));
        inner.LogEvent(name, parameters);
    }
}
