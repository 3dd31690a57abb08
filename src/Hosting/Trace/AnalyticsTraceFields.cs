using System.Globalization;

namespace CorridorClash.Hosting.Trace;

/// <summary>How the analytics sinks' events go into the trace: sink, name, and the parameters sorted by name.</summary>
internal static class AnalyticsTraceFields
{
    /// <summary>The calls into the analytics sink named <paramref name="sink"/>.</summary>
    public static CallTrace For(TraceWriter trace, string sink) => new(trace, "analytics", ("sink", sink));

    public static (string Name, object? Value) Name(string name) => ("name", name);

    public static (string Name, object? Value) Parameters<T>(IEnumerable<KeyValuePair<string, T>> parameters)
    {
        // Sorted, so that the line does not depend on the order a dictionary happens to keep.
        var pairs = parameters.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)).ToList();
        return ("params", pairs);
    }
}
