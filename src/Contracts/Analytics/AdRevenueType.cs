namespace CorridorClash.Contracts.Analytics;

/// <summary>The advertisement format a revenue report belongs to.</summary>
public enum AdRevenueType
{
    Banner,
    Interstitial,
    Rewarded,
}
