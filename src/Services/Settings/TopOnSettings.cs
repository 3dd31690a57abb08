using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Settings;

/// <summary>The application and placement identifiers of the secondary mediation service ("topOn" section). Never log them.</summary>
public sealed class TopOnSettings
{
    /// <summary>Placeholder in the form of the app id and the placements: a letter and 13 hexadecimal digits.</summary>
    public const string PlaceholderAppId = "a0000000000000";

    /// <summary>Placeholder in the app key's form: 32 hexadecimal digits.</summary>
    public const string PlaceholderAppKey = "00000000000000000000000000000000";

    public const string PlaceholderBannerId = "b0000000000001";

    public const string PlaceholderPopId = "b0000000000002";

    public const string PlaceholderRewardId = "b0000000000003";

    public string AppId { get; internal set; } = PlaceholderAppId;

    public string AppKey { get; internal set; } = PlaceholderAppKey;

    public string BannerId { get; internal set; } = PlaceholderBannerId;

    public string PopId { get; internal set; } = PlaceholderPopId;

    public string RewardId { get; internal set; } = PlaceholderRewardId;

    /// <summary>The values as the game receives them among the world's services.</summary>
    public TopOnKeys ToKeys() => new(AppId, AppKey, BannerId, PopId, RewardId);

    public override string ToString() => "TopOnSettings (values hidden)";
}
