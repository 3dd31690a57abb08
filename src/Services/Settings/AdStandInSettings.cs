using CorridorClash.Services.Ads;

namespace CorridorClash.Services.Settings;

/// <summary>How the two stand-in mediation services behave ("adStandIn" section).</summary>
public sealed class AdStandInSettings
{
    /// <summary>Milliseconds from a load request to its answer (0 to 60 000).</summary>
    public int LoadLatencyMs { get; internal set; } = 500;

    /// <summary>Share of load requests that get an advert, in percent (0 to 100).</summary>
    public int FillRatePercent { get; internal set; } = 90;

    /// <summary>Seed of the fill decisions; null (absent) for a fresh one each run.</summary>
    public int? Seed { get; internal set; }

    /// <summary>How long an interstitial runs before it can be closed, in seconds (1 to 120).</summary>
    public int InterstitialSeconds { get; internal set; } = 5;

    /// <summary>How long a rewarded advert must be watched to pay out, in seconds (1 to 120).</summary>
    public int RewardedSeconds { get; internal set; } = 15;

    /// <summary>Revenue per banner impression, US dollars (0 to 1).</summary>
    public double BannerRevenue { get; internal set; } = 0.0002;

    /// <summary>Revenue per interstitial impression, US dollars (0 to 1).</summary>
    public double InterstitialRevenue { get; internal set; } = 0.004;

    /// <summary>Revenue per rewarded impression, US dollars (0 to 1).</summary>
    public double RewardedRevenue { get; internal set; } = 0.012;

    /// <summary>The values as the stand-ins take them.</summary>
    public AdStandInOptions ToOptions() => new(LoadLatencyMs / 1000f, FillRatePercent, Seed, InterstitialSeconds,
        RewardedSeconds, BannerRevenue, InterstitialRevenue, RewardedRevenue);
}
