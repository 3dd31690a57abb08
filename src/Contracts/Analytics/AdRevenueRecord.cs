namespace CorridorClash.Contracts.Analytics;

/// <summary>One advertisement impression's revenue, as the revenue report hands it to the analytics service.</summary>
/// <param name="Revenue">Revenue of the impression.</param>
/// <param name="Currency">ISO currency code of <paramref name="Revenue"/> ("USD").</param>
/// <param name="AdType">Format of the advertisement.</param>
/// <param name="AdNetwork">Network that served it.</param>
/// <param name="AdUnitId">Ad unit identifier.</param>
/// <param name="AdUnitName">Ad unit name.</param>
/// <param name="PlacementId">Placement identifier.</param>
/// <param name="PlacementName">Placement name.</param>
/// <param name="Precision">How exact the revenue figure is, in the mediation service's words.</param>
public sealed record AdRevenueRecord(
    double Revenue,
    string Currency,
    AdRevenueType AdType,
    string AdNetwork,
    string AdUnitId,
    string AdUnitName,
    string PlacementId,
    string PlacementName,
    string Precision);
