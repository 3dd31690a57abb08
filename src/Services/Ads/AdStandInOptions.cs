namespace CorridorClash.Services.Ads;

/// <summary>How the stand-in mediation services behave; from the "adStandIn" section of the settings.</summary>
/// <param name="LoadLatencySeconds">Real seconds from a load request (or the start) to its answer.</param>
/// <param name="FillRatePercent">Share of load requests that get an advert, 0 to 100.</param>
/// <param name="Seed">Seeds the fill decisions, so a test sees the same fills every run; null for a fresh seed.</param>
/// <param name="InterstitialSeconds">How long an interstitial runs before it can be closed.</param>
/// <param name="RewardedSeconds">How long a rewarded advert must be watched to pay out.</param>
/// <param name="BannerRevenue">Revenue reported per banner impression, in US dollars.</param>
/// <param name="InterstitialRevenue">Revenue reported per interstitial impression, in US dollars.</param>
/// <param name="RewardedRevenue">Revenue reported per rewarded impression, in US dollars.</param>
public sealed record AdStandInOptions(
    float LoadLatencySeconds = 0.5f,
    int FillRatePercent = 90,
    int? Seed = null,
    float InterstitialSeconds = 5f,
    float RewardedSeconds = 15f,
    double BannerRevenue = 0.0002,
    double InterstitialRevenue = 0.004,
    double RewardedRevenue = 0.012);
