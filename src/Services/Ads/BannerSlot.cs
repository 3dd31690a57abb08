using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Services.Ads;

/// <summary>
/// One banner: loaded once (with the latency and fill rate of the service), then on screen whenever it is both
/// loaded and asked to show. Each time it comes on screen counts as one impression with its revenue. Asking to
/// show a banner that has not loaded (or failed to) loads it again; it appears once it fills.
/// </summary>
internal sealed class BannerSlot
{
    private readonly MediationStandIn _service;
    private readonly IBannerAdListener _listener;
    private BannerStrip? _strip;
    private bool _loading;
    private bool _loaded;
    private bool _wanted;
    private Color _background = Color.White;

    public BannerSlot(MediationStandIn service, IBannerAdListener listener)
    {
        _service = service;
        _listener = listener;
    }

    /// <summary>True while the strip is on screen.</summary>
    public bool OnScreen => _strip?.Visible ?? false;

    public void Load()
    {
        if (!_service.Initialised)
        {
            Post(static l => l.LoadFailed(new AdError(AdError.NotInitialised, "the service has not been initialised")));
            return;
        }

        if (_loading || _loaded)
        {
            return;
        }

        _loading = true;
        _service.AfterLatency(() =>
        {
            if (!_loading)
            {
                return;
            }

            _loading = false;
            _loaded = _service.Fills();
            if (_loaded)
            {
                Post(static l => l.Loaded());
            }
            else
            {
                Post(static l => l.LoadFailed(new AdError(AdError.NoFill, "no banner to fill the request")));
            }

            Refresh();
        });
    }

    public void SetBackground(Color color)
    {
        _background = color;
        if (_strip is not null)
        {
            _strip.Background = color;
        }
    }

    public void Show()
    {
        _wanted = true;
        if (!_loaded)
        {
            Load();
        }

        Refresh();
    }

    public void Hide()
    {
        _wanted = false;
        Refresh();
    }

    /// <summary>Takes the banner away; it has to load again before it can be shown.</summary>
    public void Remove()
    {
        _wanted = false;
        _loading = false;
        _loaded = false;
        if (_strip is not null)
        {
            _service.World.Destroy(_strip.Layer);
            _strip = null;
        }
    }

    private void Refresh()
    {
        var show = _wanted && _loaded;
        if (show == OnScreen)
        {
            return;
        }

        _strip ??= BannerStripBuilder.Build(_service.World, _background, () => Post(static l => l.Clicked()));
        _strip.Visible = show;
        if (show)
        {
            var revenue = _service.Options.BannerRevenue;
            Post(l => l.RevenuePaid(revenue));
        }
    }

    private void Post(Action<IBannerAdListener> callback)
    {
        var listener = _listener;
        _service.Callbacks.Post(() => callback(listener));
    }
}
