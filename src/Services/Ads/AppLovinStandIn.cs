using System.Text.RegularExpressions;
using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Services.Ads;

/// <summary>
/// Stands in for the primary ad mediation service. It initialises (after the load latency) only with an SDK
/// key of the right form, loads adverts with the configured latency and fill rate, shows interstitials and
/// rewarded adverts as full-window overlays and the banner as a strip at the bottom of the game's window, and
/// reports a revenue per impression. Calls come from the main thread; every callback is raised on the
/// service's own worker thread, as the real one does. Keys and identifiers are never logged.
/// </summary>
public sealed partial class AppLovinStandIn : IAppLovinService, IDisposable
{
    /// <summary>Network name the stand-in reports its adverts as coming from.</summary>
    public const string NetworkName = "Local stand-in";

    private static readonly Regex SdkKeyForm = new(@"^[A-Za-z0-9_]{86}\z");

    private readonly MediationStandIn _service;
    private readonly Dictionary<string, FullScreenSlot> _interstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FullScreenSlot> _rewarded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BannerSlot> _banners = new(StringComparer.Ordinal);
    private string _sdkKey = "";
    private bool _initialising;

    public AppLovinStandIn(World world, AdStandInOptions options)
    {
        _service = new MediationStandIn(world, options, "Ad callbacks (primary)");
    }

    /// <summary>The full-window advert on screen, if any.</summary>
    public AdvertOverlay? Overlay => _service.Overlay;

    /// <summary>The managed id of the thread the callbacks come on.</summary>
    public int CallbackThreadId => _service.Callbacks.ThreadId;

    /// <summary>True while the banner of <paramref name="adUnitId"/> is on screen.</summary>
    public bool IsBannerOnScreen(string adUnitId) => _banners.TryGetValue(adUnitId, out var b) && b.OnScreen;

    /// <summary>Blocks until every callback raised so far has been delivered (tests; shutting down).</summary>
    public void WaitForCallbacks() => _service.Callbacks.WaitUntilDelivered();

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey ?? "";

    public void InitializeSdk()
    {
        if (_initialising)
        {
            return;
        }

        if (!SdkKeyForm.IsMatch(_sdkKey))
        {
            // The real service stays silent too; the line says what to fix without quoting the key.
            Log.Error("primary ad stand-in: the SDK key is not 86 letters, digits and underscores; it will not initialise");
            return;
        }

        _initialising = true;
        _service.AfterLatency(() =>
        {
            _service.Initialised = true;
            _service.Callbacks.Post(() => SdkInitialized?.Invoke());
        });
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        if (!_banners.ContainsKey(adUnitId))
        {
            var slot = new BannerSlot(_service, new BannerListener(this, adUnitId));
            _banners.Add(adUnitId, slot);
            slot.Load();
        }
    }

    public void SetBannerBackgroundColor(string adUnitId, float red, float green, float blue, float alpha)
    {
        if (_banners.TryGetValue(adUnitId, out var slot))
        {
            slot.SetBackground(new Color(Channel(red), Channel(green), Channel(blue), Channel(alpha)));
        }
    }

    public void ShowBanner(string adUnitId)
    {
        if (_banners.TryGetValue(adUnitId, out var slot))
        {
            slot.Show();
        }
    }

    public void HideBanner(string adUnitId)
    {
        if (_banners.TryGetValue(adUnitId, out var slot))
        {
            slot.Hide();
        }
    }

    public bool IsInterstitialReady(string adUnitId) => Slot(_interstitials, adUnitId, AdvertKind.Interstitial).IsReady;

    public void LoadInterstitial(string adUnitId) => Slot(_interstitials, adUnitId, AdvertKind.Interstitial).Load();

    public void ShowInterstitial(string adUnitId, string? placement, string? customData) =>
        Slot(_interstitials, adUnitId, AdvertKind.Interstitial).Show(placement);

    public bool IsRewardedAdReady(string adUnitId) => Slot(_rewarded, adUnitId, AdvertKind.Rewarded).IsReady;

    public void LoadRewardedAd(string adUnitId) => Slot(_rewarded, adUnitId, AdvertKind.Rewarded).Load();

    public void ShowRewardedAd(string adUnitId, string? placement, string? customData) =>
        Slot(_rewarded, adUnitId, AdvertKind.Rewarded).Show(placement);

    public void Dispose() => _service.Dispose();

    private static byte Channel(float value) =>
        (byte)Math.Clamp(MathF.Round((float.IsNaN(value) ? 0f : value) * 255f), 0f, 255f);

    private FullScreenSlot Slot(Dictionary<string, FullScreenSlot> slots, string adUnitId, AdvertKind kind)
    {
        if (!slots.TryGetValue(adUnitId, out var slot))
        {
            slot = new FullScreenSlot(_service, kind, new FullScreenListener(this, adUnitId, kind));
            slots.Add(adUnitId, slot);
        }

        return slot;
    }

    private AdImpressionInfo Info(string adUnitId, string format, string placement, double revenue) =>
        new(adUnitId, format, NetworkName, placement, revenue, "exact", "", "Default Waterfall", "Control");
}
