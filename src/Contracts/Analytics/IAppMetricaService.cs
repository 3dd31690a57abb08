namespace CorridorClash.Contracts.Analytics;

/// <summary>
/// The analytics service that buffers events until asked to send them. It is activated by its own platform
/// component, not by the game. Main thread only.
/// </summary>
public interface IAppMetricaService
{
    /// <summary>Reports an event without parameters.</summary>
    void ReportEvent(string name);

    /// <summary>Reports an event with a map of parameters (the game always passes exactly one).</summary>
    void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Sends the buffered events now.</summary>
    void SendEventsBuffer();

    /// <summary>Reports one advertisement impression's revenue (the service's own report, not an event).</summary>
    void ReportAdRevenue(AdRevenueRecord record);
}
