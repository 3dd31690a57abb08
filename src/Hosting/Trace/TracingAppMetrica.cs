using CorridorClash.Engine.Analytics;

namespace CorridorClash.Hosting.Trace;

/// <summary>Passes every call to the buffering analytics service and puts each event and revenue report into the trace.</summary>
public sealed class TracingAppMetrica(IAppMetricaService inner, TraceWriter trace) : IAppMetricaService
{
    private const string Sink = "appmetrica";

    public void ReportEvent(string name)
    {
        AnalyticsTraceFields.Write(trace, Sink, name);
        inner.ReportEvent(name);
    }

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        AnalyticsTraceFields.Write(trace, Sink, name, parameters);
        inner.ReportEvent(name, parameters);
    }

    public void SendEventsBuffer() => inner.SendEventsBuffer();

    public void ReportAdRevenue(AdRevenueRecord record)
    {
        // The unit and placement identifiers stay out, as in every log.
        trace.Write("analytics", ("sink", Sink), ("name", "ad-revenue"), ("type", record.AdType),
            ("revenue", AdvertTrace.Revenue(record.Revenue)), ("currency", record.Currency));
        inner.ReportAdRevenue(record);
    }
}
