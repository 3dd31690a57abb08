namespace CorridorClash.Contracts.Ads;

/// <summary>
/// The application identifiers and placement identifiers of the secondary mediation service, from the settings
/// file. Never log them: <see cref="ToString"/> hides them.
/// </summary>
public sealed class TopOnKeys
{
    public TopOnKeys(string appId, string appKey, string bannerId, string popId, string rewardId)
    {
        ArgumentNullException.ThrowIfNull(appId);
        ArgumentNullException.ThrowIfNull(appKey);
        ArgumentNullException.ThrowIfNull(bannerId);
        ArgumentNullException.ThrowIfNull(popId);
        ArgumentNullException.ThrowIfNull(rewardId);
        AppId = appId;
        AppKey = appKey;
        BannerId = bannerId;
        PopId = popId;
        RewardId = rewardId;
    }

    /// <summary>A letter followed by 13 hexadecimal digits.</summary>
    public string AppId { get; }

    /// <summary>32 hexadecimal digits.</summary>
    public string AppKey { get; }

    /// <summary>Banner placement: a letter followed by 13 hexadecimal digits.</summary>
    public string BannerId { get; }

    /// <summary>Interstitial placement: a letter followed by 13 hexadecimal digits.</summary>
    public string PopId { get; }

    /// <summary>Rewarded placement: a letter followed by 13 hexadecimal digits.</summary>
    public string RewardId { get; }

    public override string ToString() => "TopOnKeys (values hidden)";
}
