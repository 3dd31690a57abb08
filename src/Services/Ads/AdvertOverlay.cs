using System.Globalization;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Services.Ads;

/// <summary>
/// A stand-in full-window advert on screen. It pauses the game (time scale 0) from the moment it opens and
/// puts the old time scale back when it closes, and counts down in real time. When the countdown ends the
/// close button appears; for a rewarded advert that is also the moment it pays out. A rewarded advert can be
/// skipped before then, which closes it without a reward.
/// </summary>
public sealed class AdvertOverlay : Component
{
    /// <summary>Sort order of the advert's layer: above every panel of the game and above the banner.</summary>
    public const int CanvasSortOrder = 30_000;

    private UiLabel _countdown = null!;
    private UiImage _progress = null!;
    private SceneObject _closeButton = null!;
    private SceneObject? _skipButton;
    private Action? _clicked;
    private Action? _watched;
    private Action? _closed;
    private float _previousTimeScale = 1f;
    private bool _open;
    private int _shownSeconds = -1;

    /// <summary>Which format is showing.</summary>
    public AdvertKind Kind { get; private set; }

    /// <summary>How long the advert runs, in seconds.</summary>
    public float Seconds { get; private set; }

    /// <summary>Real seconds left on the countdown.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>True once the countdown has ended.</summary>
    public bool Watched { get; private set; }

    /// <summary>True while the close button is there to press.</summary>
    public bool CanClose => _closeButton.ActiveSelf;

    /// <summary>Closes the advert, as its close button (or, before the end, its skip button) does.</summary>
    public void Close()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        World.Time.TimeScale = _previousTimeScale;
        World.Destroy(Owner);
        _closed?.Invoke();
    }

    internal void Open(AdvertKind kind, float seconds, UiLabel countdown, UiImage progress, SceneObject closeButton,
        SceneObject? skipButton, Action clicked, Action? watched, Action closed)
    {
        Kind = kind;
        Seconds = seconds;
        SecondsLeft = seconds;
        _countdown = countdown;
        _shownSeconds = -1;
        _progress = progress;
        _closeButton = closeButton;
        _skipButton = skipButton;
        _clicked = clicked;
        _watched = watched;
        _closed = closed;
        _previousTimeScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        _open = true;
        closeButton.SetActive(false);
        Refresh();
    }

    /// <summary>A click on the advert itself (not on its buttons).</summary>
    internal void Click()
    {
        if (_open)
        {
            _clicked?.Invoke();
        }
    }

    protected override void Update()
    {
        if (!_open || Watched)
        {
            return;
        }

        SecondsLeft = MathF.Max(0f, SecondsLeft - World.Time.UnscaledDeltaTime);
        if (SecondsLeft <= 0f)
        {
            Watched = true;
            _closeButton.SetActive(true);
            _skipButton?.SetActive(false);
            _watched?.Invoke();
        }

        Refresh();
    }

    protected override void OnDestroy()
    {
        // Torn down with the world rather than closed: still leave the time scale as it was found.
        if (_open)
        {
            _open = false;
            World.Time.TimeScale = _previousTimeScale;
        }
    }

    private void Refresh()
    {
        _progress.FillAmount = Seconds <= 0f ? 1f : 1f - SecondsLeft / Seconds;
        if (Watched)
        {
            _countdown.Text = Kind == AdvertKind.Rewarded
                ? StandInCaption.Of(World, "ad.rewardEarned", "Reward earned")
                : StandInCaption.Of(World, "ad.finished", "Advert finished");
            return;
        }

        var left = (int)MathF.Ceiling(SecondsLeft);
        // Built only when the whole second shown changes, so a running countdown makes no string a frame.
        if (left == _shownSeconds)
        {
            return;
        }

        _shownSeconds = left;
        var texts = World.Services.Find<IUiTexts>();
        _countdown.Text = Kind == AdvertKind.Rewarded
            ? texts?.Format("ad.rewardIn", "Reward in {0} s", left) ?? "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s"
            : texts?.Format("ad.closesIn", "Closes in {0} s", left) ?? "Closes in " + left.ToString(CultureInfo.InvariantCulture) + " s";
    }
}
