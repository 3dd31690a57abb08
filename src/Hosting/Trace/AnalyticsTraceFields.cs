using System.Globalization;

namespace CorridorClash.Hosting.Trace;

/// <summary>How the analytics sinks' events go into the trace: sink, name, and the parameters sorted by name.</summary>
internal static class AnalyticsTraceFields
{
    public static void Write(TraceWriter trace, string sink, string name) =>
        trace.Write("analytics", ("sink", sink), ("name", name));

    public static void Write<T>(TraceWriter trace, string sink, string name, IEnumerable<KeyValuePair<string, T>> parameters)
    {
        // Sorted, so that the line does not depend on the order a dictionary happens to keep.
        var pairs = parameters.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)).ToList();
        trace.Write("analytics", ("sink", sink), ("name", name), ("params", pairs));
    }
}
