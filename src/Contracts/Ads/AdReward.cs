namespace CorridorClash.Contracts.Ads;

/// <summary>What a rewarded advert says it grants; the game decides the reward itself and ignores this.</summary>
public sealed record AdReward(string Label, int Amount);
