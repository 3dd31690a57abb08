using System.Globalization;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Platform;

namespace CorridorClash.Services.Platform;

/// <summary>
/// The platform class for the desktop. The store page opens the game's page (a fixed setting, never built from
/// what the caller passes) in the user's browser through xdg-open; a vibration becomes a brief screen shake,
/// raised as <see cref="Shake"/> for the host to hand to the camera; the clipboard is the window's; the country
/// comes from the current culture; notifications go to notify-send, or to the log when it is missing. Scheduled
/// notifications are kept in memory and shown by <see cref="Tick"/>, which the host calls every frame: they come
/// while the game runs, never after it has closed. A notification shows its title and text; the ticker is the
/// phone's status-bar line and has no place on the desktop. Programs are started with an argument list, never
/// through a shell. Called on the main thread only.
/// </summary>
public sealed class DesktopPlatformBridge : IPlatformBridge
{
    /// <summary>The desktop's URL opener.</summary>
    public const string UrlOpener = "xdg-open";

    private readonly DesktopBridgeSettings _settings;
    private readonly string _storePage;
    private readonly IClipboard? _clipboard;
    private readonly ProgramLauncher _launcher;
    private readonly DesktopNotifier _notifier;
    private readonly TimeProvider _time;
    private readonly Func<CultureInfo> _culture;
    private static readonly TimeSpan LongestDelay = TimeSpan.FromDays(3650);

    private readonly NotificationSchedule _schedule = new();

    /// <param name="clipboard">The window's clipboard; without one, copying is dropped with an error line.</param>
    /// <param name="processes">Starts programs; the real thing unless a test looks on.</param>
    /// <param name="executables">Finds installed programs; PATH unless a test says otherwise.</param>
    /// <param name="time">The clock scheduled notifications are timed by.</param>
    /// <param name="culture">The culture the country answers come from; the current culture by default.</param>
    /// <exception cref="ArgumentException">The store page setting is not a plain https address.</exception>
    public DesktopPlatformBridge(
        DesktopBridgeSettings settings,
        IClipboard? clipboard = null,
        IProcessStarter? processes = null,
        IExecutableLocator? executables = null,
        TimeProvider? time = null,
        Func<CultureInfo>? culture = null)
    {
        _settings = settings;
        StorePageAddress.Check(settings.StorePageUrl);
        _storePage = settings.StorePageUrl;
        _clipboard = clipboard;
        _launcher = new ProgramLauncher(executables ?? new PathExecutableLocator(), processes ?? new SystemProcessStarter());
        _notifier = new DesktopNotifier(_launcher, settings.NotificationAppName);
        _time = time ?? TimeProvider.System;
        _culture = culture ?? (() => CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Raised for each vibration with the seconds to shake and the strength in world units; the host passes it on
    /// to the camera's shake.
    /// </summary>
    public event Action<float, float>? Shake;

    /// <summary>Notifications scheduled and not yet shown.</summary>
    public int PendingNotifications => _schedule.Count;

    /// <inheritdoc/>
    public void JumpToMarket() => OpenStorePage();

    /// <summary>
    /// Opens the game's own page: the desktop has one page for the game, so the package name only matters on the
    /// phone and is not used to build anything that is started.
    /// </summary>
    public void JumpToMarketByPackageName(string packageName, bool isGoogle) => OpenStorePage();

    /// <inheritdoc/>
    public void SetNotification(string ticker, string title, string text, int nid, int delayDay) =>
        Schedule(nid, title, text, Delay(delayDay, TimeSpan.FromDays(1)), repeat: null);

    /// <summary>First after <paramref name="delay"/> days, then every <paramref name="delay"/> days (at least one).</summary>
    public void SetRepeatNotification(string ticker, string title, string text, int nid, int delay)
    {
        var every = Delay(Math.Max(delay, 1), TimeSpan.FromDays(1));
        Schedule(nid, title, text, every, every);
    }

    /// <inheritdoc/>
    public void SetSecondNotification(string ticker, string title, string text, int nid, int delaySec) =>
        Schedule(nid, title, text, Delay(delaySec, TimeSpan.FromSeconds(1)), repeat: null);

    /// <inheritdoc/>
    public void SetHourNotification(string ticker, string title, string text, int nid, int delayHour) =>
        Schedule(nid, title, text, Delay(delayHour, TimeSpan.FromHours(1)), repeat: null);

    /// <summary>Desktop notifications expire by themselves and notify-send cannot take one back: nothing to do.</summary>
    public void ClearShowingNotification() => Log.Info("desktop notifications close by themselves; none is cleared");

    /// <inheritdoc/>
    public void CancelPendingNotification(int id) => _schedule.Cancel(id);

    /// <summary>Every desktop is past the oldest phone system the check guards against.</summary>
    public bool IsLaterTo19() => true;

    /// <inheritdoc/>
    public void CopyString(string stext)
    {
        if (_clipboard is null)
        {
            Log.Error("no clipboard is wired into the platform bridge; the text is not copied");
            return;
        }

        _clipboard.SetText(stext);
    }

    /// <summary>Raises <see cref="Shake"/>: strength grows with <paramref name="index"/> (1 to 10).</summary>
    public void setVibrator(int index)
    {
        var strength = _settings.ShakePerIndex * Math.Clamp(index, 1, 10);
        Shake?.Invoke(_settings.ShakeSeconds, strength);
    }

    /// <inheritdoc/>
    public string getCountryZipCode() => Country.CallingCode;

    /// <inheritdoc/>
    public string getCountry() => Country.TwoLetterCode;

    /// <inheritdoc/>
    public string getDisplayContry() => Country.DisplayName;

    /// <inheritdoc/>
    public string getISO3Country() => Country.ThreeLetterCode;

    /// <summary>Shows the scheduled notifications that are due; the host calls it once per frame.</summary>
    public void Tick()
    {
        if (_schedule.NextDue is not { } next || next > _time.GetUtcNow())
        {
            return;
        }

        foreach (var due in _schedule.TakeDue(_time.GetUtcNow()))
        {
            _notifier.Show(due.Title, due.Text);
        }
    }

    // A delay is at most ten years: further out would overflow the calendar and no game session lasts that long.
    private static TimeSpan Delay(int amount, TimeSpan unit) =>
        TimeSpan.FromTicks((long)Math.Clamp((double)amount * unit.Ticks, 0, LongestDelay.Ticks));

    private CountryInfo Country => CountryInfo.From(_culture());

    private void OpenStorePage() => _launcher.Run(UrlOpener, [_storePage], "open the store page");

    private void Schedule(int id, string title, string text, TimeSpan delay, TimeSpan? repeat)
    {
        if (delay == TimeSpan.Zero && repeat is null)
        {
            _schedule.Cancel(id);
            _notifier.Show(title, text);
            return;
        }

        _schedule.Add(new ScheduledNotification(id, title, text, _time.GetUtcNow() + delay, repeat));
    }
}
