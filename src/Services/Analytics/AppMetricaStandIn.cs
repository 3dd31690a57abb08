using System.Globalization;
using CorridorClash.Contracts.Analytics;

namespace CorridorClash.Services.Analytics;

/// <summary>
/// Stands in for the analytics service that buffers events: it records each report in its log at once, and
/// a buffer send as a "flush" record that also puts the log on disk. It activates itself when created, as
/// the real one does from its own platform component.
/// </summary>
public sealed class AppMetricaStandIn : IAppMetricaService
{
    private readonly JsonLinesLog _log;

    public AppMetricaStandIn(JsonLinesLog log)
    {
        _log = log;
        _log.Append("start", "activate");
    }

    public void ReportEvent(string name) => _log.Append(AnalyticsLogRecord.EventKind, name);

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        _log.Append(AnalyticsLogRecord.EventKind, name, StandInParameters.Of(parameters));

    public void SendEventsBuffer()
    {
        _log.Append("flush", "send buffer");
        _log.Sync();
    }

    /// <summary>
    /// Records the revenue report without the ad unit and placement identifiers: those are build settings,
    /// and identifiers never go into a log.
    /// </summary>
    public void ReportAdRevenue(AdRevenueRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _log.Append("adRevenue", record.AdType.ToString(),
        [
            KeyValuePair.Create("revenue", record.Revenue.ToString("R", CultureInfo.InvariantCulture)),
            KeyValuePair.Create("currency", record.Currency),
            KeyValuePair.Create("adNetwork", record.AdNetwork),
            KeyValuePair.Create("placementName", record.PlacementName),
            KeyValuePair.Create("precision", record.Precision),
        ]);
    }
}
