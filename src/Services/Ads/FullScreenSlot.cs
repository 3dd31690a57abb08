/*
 * Runs a full-window advert's life as a state machine and reports each step to its listener
 * through the service's callback queue. Load starts a delayed answer that readies or empties the
 * slot; Show uses up a ready advert and leaves the return to empty to the overlay's closed
 * callback. The state belongs to one slot, but Overlay is shared through the service, which is how
 * one advert blocks another.
 */
using CorridorClash.Contracts.Ads;

namespace CorridorClash.Services.Ads;

/// <summary>
/// One ad unit (or placement) of a full-window format: empty → loading → ready → showing → empty again once
/// closed. A load asked for while one is in flight, ready or showing changes nothing; showing anything but a
/// ready advert, or while another advert is on screen, fails the display.
/// </summary>
internal sealed class FullScreenSlot
{
    private readonly MediationStandIn _service;
    private readonly AdvertKind _kind;
    private readonly IFullScreenAdListener _listener;
    private State _state;

    public FullScreenSlot(MediationStandIn service, AdvertKind kind, IFullScreenAdListener listener)
    {
        _service = service;
        _kind = kind;
        _listener = listener;
    }

    private enum State
    {
        /// <summary>
        /// Has the value 0, so a new slot's unassigned _state starts here; keep it first.
        /// </summary>
        Empty,
        Loading,
        Ready,
        Showing,
    }

    public bool IsReady => _state == State.Ready;

    public void Load()
    {
        if (!_service.Initialised)
        {
            Post(l => l.LoadFailed(new AdError(AdError.NotInitialised, "the service has not been initialised")));
            return;
        }

        if (_state != State.Empty)
        {
            return;
        }

        _state = State.Loading;
        _service.AfterLatency(() =>
        {
            if (_state != State.Loading)
            {
                return;
            }

            // Decided when the latency ends, not when the load is asked for: at a fill rate of 70,
            // draws 0 to 69 fill and 70 to 99 do not.
            if (_service.Fills())
            {
                _state = State.Ready;
                Post(static l => l.Loaded());
            }
            else
            {
                _state = State.Empty;
                Post(static l => l.LoadFailed(new AdError(AdError.NoFill, "no advert to fill the request")));
            }
        });
    }

    public void Show(string? placement)
    {
        var name = placement ?? "";
        // A refusal leaves the state alone, so an advert blocked by another one stays ready for a
        // later Show.
        if (_state != State.Ready || _service.Overlay is not null)
        {
            Post(static l => l.DisplayFailed(new AdError(AdError.NotReady, "nothing ready to show, or an advert is on screen")));
            return;
        }

        _state = State.Showing;
        var seconds = _kind == AdvertKind.Rewarded ? _service.Options.RewardedSeconds : _service.Options.InterstitialSeconds;
        var revenue = _kind == AdvertKind.Rewarded ? _service.Options.RewardedRevenue : _service.Options.InterstitialRevenue;
        _service.Overlay = AdvertOverlayBuilder.Build(_service.World, _kind, seconds,
            clicked: () => Post(l => l.Clicked(name)),
            watched: _kind == AdvertKind.Rewarded ? () => Post(l => l.Rewarded(name)) : null,
            closed: () =>
            {
                // Both are reset before Hidden is queued, so a load or show made in answer to it
                // is not turned away by the old state.
                _service.Overlay = null;
                _state = State.Empty;
                Post(l => l.Hidden(name));
            });
        // Revenue is reported on opening, right after Displayed, so a skipped rewarded advert pays
        // as well.
        Post(l => l.Displayed(name));
        Post(l => l.RevenuePaid(name, revenue));
    }

    private void Post(Action<IFullScreenAdListener> callback)
    {
        var listener = _listener;
        _service.Callbacks.Post(() => callback(listener));
    }
}
