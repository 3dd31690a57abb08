using CorridorClash.Contracts.Analytics;
using static CorridorClash.Hosting.Trace.AnalyticsTraceFields;

namespace CorridorClash.Hosting.Trace;

/// <summary>Passes every call to the buffering analytics service and puts each event and revenue report into the trace.</summary>
public sealed class TracingAppMetrica(IAppMetricaService inner, TraceWriter trace) : IAppMetricaService
{
    private readonly CallTrace _calls = For(trace, "appmetrica");

    public void ReportEvent(string name) => _calls.Forward(() => inner.ReportEvent(name), Name(name));

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        _calls.Forward(() => inner.ReportEvent(name, parameters), Name(name), Parameters(parameters));

    public void SendEventsBuffer() => inner.SendEventsBuffer();

    // The unit and placement identifiers stay out, as in every log.
    public void ReportAdRevenue(AdRevenueRecord record) =>
        _calls.Forward(() => inner.ReportAdRevenue(record), Name("ad-revenue"), ("type", record.AdType),
            ("revenue", AdvertTrace.Revenue(record.Revenue)), ("currency", record.Currency));
}
