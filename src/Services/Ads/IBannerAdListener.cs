using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Ads;

/// <summary>What a banner slot tells its service; every call comes on the service's callback thread.</summary>
internal interface IBannerAdListener
{
    void Loaded();

    void LoadFailed(AdError error);

    void Clicked();

    /// <summary>The banner came on screen: one impression.</summary>
    void RevenuePaid(double revenue);
}
