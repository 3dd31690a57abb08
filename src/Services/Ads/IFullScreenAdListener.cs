using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Ads;

/// <summary>
/// What a full-window advert slot tells its service; every call comes on the service's callback thread, in the
/// order the moments happened.
/// </summary>
internal interface IFullScreenAdListener
{
    void Loaded();

    void LoadFailed(AdError error);

    /// <summary>The advert is on screen; <paramref name="placement"/> is what the show request named ("" for none).</summary>
    void Displayed(string placement);

    void DisplayFailed(AdError error);

    void Clicked(string placement);

    void RevenuePaid(string placement, double revenue);

    /// <summary>A rewarded advert was watched to its end.</summary>
    void Rewarded(string placement);

    /// <summary>The advert closed.</summary>
    void Hidden(string placement);
}
