using System.Text.RegularExpressions;
using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Services.Ads;

/// <summary>
/// Stands in for the secondary ad mediation service, with the same adverts, latency, fill rate and overlays
/// as <see cref="AppLovinStandIn"/>, known by placement. It starts at once, and only with identifiers of the
/// right form. Calls come from the main thread; callbacks are raised on the service's own worker thread.
/// </summary>
public sealed partial class TopOnStandIn : ITopOnService, IDisposable
{
    private static readonly Regex AppIdForm = new(@"^[A-Za-z][0-9A-Fa-f]{13}\z");
    private static readonly Regex AppKeyForm = new(@"^[0-9A-Fa-f]{32}\z");

    private readonly MediationStandIn _service;
    private readonly Dictionary<string, FullScreenSlot> _interstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FullScreenSlot> _rewarded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BannerSlot> _banners = new(StringComparer.Ordinal);

    public TopOnStandIn(World world, AdStandInOptions options)
    {
        _service = new MediationStandIn(world, options, "Ad callbacks (secondary)");
    }

    /// <summary>The full-window advert on screen, if any.</summary>
    public AdvertOverlay? Overlay => _service.Overlay;

    /// <summary>True while the banner of <paramref name="placementId"/> is on screen.</summary>
    public bool IsBannerOnScreen(string placementId) => _banners.TryGetValue(placementId, out var b) && b.OnScreen;

    /// <summary>Blocks until every callback raised so far has been delivered (tests; shutting down).</summary>
    public void WaitForCallbacks() => _service.Callbacks.WaitUntilDelivered();

    public void Init(string appId, string appKey)
    {
        if (!AppIdForm.IsMatch(appId ?? "") || !AppKeyForm.IsMatch(appKey ?? ""))
        {
            Log.Error("secondary ad stand-in: the app id or app key is not in its form; it will not start");
            return;
        }

        _service.Initialised = true;
    }

    public void LoadBanner(string placementId, TopOnBannerOptions options) => Banner(placementId).Load();

    public void ShowBanner(string placementId, BannerPosition position) => Banner(placementId).Show();

    public void ReShowBanner(string placementId) => Banner(placementId).Show();

    public void HideBanner(string placementId) => Banner(placementId).Hide();

    public void RemoveBanner(string placementId) => Banner(placementId).Remove();

    public bool IsInterstitialReady(string placementId) => Slot(_interstitials, placementId, AdvertKind.Interstitial).IsReady;

    public void LoadInterstitial(string placementId) => Slot(_interstitials, placementId, AdvertKind.Interstitial).Load();

    public void ShowInterstitial(string placementId) =>
        Slot(_interstitials, placementId, AdvertKind.Interstitial).Show(null);

    public bool IsRewardedVideoReady(string placementId) => Slot(_rewarded, placementId, AdvertKind.Rewarded).IsReady;

    public void LoadRewardedVideo(string placementId) => Slot(_rewarded, placementId, AdvertKind.Rewarded).Load();

    public void ShowRewardedVideo(string placementId) => Slot(_rewarded, placementId, AdvertKind.Rewarded).Show(null);

    public void Dispose() => _service.Dispose();

    private BannerSlot Banner(string placementId)
    {
        if (!_banners.TryGetValue(placementId, out var slot))
        {
            slot = new BannerSlot(_service, new BannerListener(this, placementId));
            _banners.Add(placementId, slot);
        }

        return slot;
    }

    private FullScreenSlot Slot(Dictionary<string, FullScreenSlot> slots, string placementId, AdvertKind kind)
    {
        if (!slots.TryGetValue(placementId, out var slot))
        {
            IFullScreenAdListener listener = kind == AdvertKind.Rewarded
                ? new RewardedListener(this, placementId)
                : new InterstitialListener(this, placementId);
            slot = new FullScreenSlot(_service, kind, listener);
            slots.Add(placementId, slot);
        }

        return slot;
    }
}
