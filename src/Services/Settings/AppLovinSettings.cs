using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Settings;

/// <summary>The SDK key and ad unit identifiers of the primary mediation service ("appLovin" section). Never log them.</summary>
public sealed class AppLovinSettings
{
    /// <summary>Placeholder in the key's form: 86 letters, digits and underscores.</summary>
    public const string PlaceholderSdkKey =
        "PLACEHOLDER_SDK_KEY_000000000000000000000000000000000000000000000000000000000000000000";

    /// <summary>Placeholders in the identifiers' form, 16 lower-case hexadecimal digits, one per format.</summary>
    public const string PlaceholderInterstitialUnitId = "0000000000000001";

    public const string PlaceholderRewardedUnitId = "0000000000000002";

    public const string PlaceholderBannerUnitId = "0000000000000003";

    public string SdkKey { get; internal set; } = PlaceholderSdkKey;

    public string InterstitialUnitId { get; internal set; } = PlaceholderInterstitialUnitId;

    public string RewardedUnitId { get; internal set; } = PlaceholderRewardedUnitId;

    public string BannerUnitId { get; internal set; } = PlaceholderBannerUnitId;

    /// <summary>The values as the game receives them among the world's services.</summary>
    public AppLovinKeys ToKeys() => new(SdkKey, InterstitialUnitId, RewardedUnitId, BannerUnitId);

    public override string ToString() => "AppLovinSettings (values hidden)";
}
