/*
 * Turns AppMetrica calls into tape lines that tests compare as text.
 */
using System.Globalization;
using CorridorClash.Contracts.Analytics;

namespace CorridorClash.Tests.Game.Analytics;

/// <summary>Records reports and buffer sends on the tape under "am".</summary>
public sealed class FakeAppMetrica(EventTape tape) : IAppMetricaService
{
    /// <summary>
    /// Ad revenue goes here and not on the tape, so expected event lists do not contain it.
    /// </summary>
    public List<AdRevenueRecord> Revenues { get; } = new();

    public void ReportEvent(string name) => tape.Add("am", name);

    /// <summary>
    /// Values are formatted with the invariant culture, so 1.5 is taped as "1.5" whatever the
    /// machine's locale.
    /// </summary>
    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        tape.Add("am", name, parameters.Select(p =>
            KeyValuePair.Create(p.Key, Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? "")));

    public void SendEventsBuffer() => tape.Add("am", "flush");

    public void ReportAdRevenue(AdRevenueRecord record) => Revenues.Add(record);
}
