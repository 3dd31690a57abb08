namespace CorridorClash.Contracts.Ads;

/// <summary>
/// The key and ad unit identifiers the game hands to the primary mediation service. They come from the
/// settings file, never from code, and must never reach a log: <see cref="ToString"/> hides them.
/// </summary>
public sealed class AppLovinKeys
{
    public AppLovinKeys(string sdkKey, string interstitialUnitId, string rewardedUnitId, string bannerUnitId)
    {
        ArgumentNullException.ThrowIfNull(sdkKey);
        ArgumentNullException.ThrowIfNull(interstitialUnitId);
        ArgumentNullException.ThrowIfNull(rewardedUnitId);
        ArgumentNullException.ThrowIfNull(bannerUnitId);
        SdkKey = sdkKey;
        InterstitialUnitId = interstitialUnitId;
        RewardedUnitId = rewardedUnitId;
        BannerUnitId = bannerUnitId;
    }

    /// <summary>The service's SDK key: 86 letters, digits and underscores.</summary>
    public string SdkKey { get; }

    /// <summary>Ad unit of the interstitials: 16 lower-case hexadecimal digits.</summary>
    public string InterstitialUnitId { get; }

    /// <summary>Ad unit of the rewarded adverts: 16 lower-case hexadecimal digits.</summary>
    public string RewardedUnitId { get; }

    /// <summary>Ad unit of the banner: 16 lower-case hexadecimal digits.</summary>
    public string BannerUnitId { get; }

    public override string ToString() => "AppLovinKeys (values hidden)";
}
