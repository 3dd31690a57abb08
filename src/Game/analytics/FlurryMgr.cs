using System.Globalization;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// The analytics event catalogue and the sink of the "flu_" (and unprefixed) events. Each catalogue operation
/// is called at one moment of the game, updates its counters in the preference store, and sends a fixed list
/// of events to the four sinks in a fixed order. Counters are updated even when a sink drops its events, so
/// the numbers later events carry always match the store. The game calls every operation here; each event
/// family (levels, retention, ads, revenue, login, wardrobe) is a class of its own that this hands the call to, and the
/// counters they share are one more. Main thread only.
/// </summary>
public sealed class FlurryMgr
{
    private static readonly Singleton<FlurryMgr> Slot = new(nameof(FlurryMgr));

    private readonly EventCounters _counters = new();
    private readonly LevelEvents _levels;
    private readonly RetentionEvents _retention = new();
    private readonly LoginEvents _login;
    private readonly AdEvents _ads;
    private readonly RevenueEvents _revenue;
    private readonly WardrobeEvents _wardrobe = new();
    private bool _started;
    private bool _missingServiceReported;

    private FlurryMgr()
    {
        _levels = new LevelEvents(_counters);
        _login = new LoginEvents(_counters);
        _ads = new AdEvents(_counters, _login);
        _revenue = new RevenueEvents(_counters);
    }

    /// <summary>The shared catalogue, created on first use and cleared when the world is torn down.</summary>
    public static FlurryMgr Instance => Slot.GetOrCreate(static () => new FlurryMgr());

    /// <summary>
    /// The service's API key (20 upper-case letters and digits) from the settings; empty when none is wired.
    /// Never log it.
    /// </summary>
    public string FLURRY_API_KEY => World.Current?.Services.Find<AnalyticsKeys>()?.FlurryApiKey ?? "";

    /// <summary>The persistent counters the event families share.</summary>
    internal EventCounters Counters => _counters;

    /// <inheritdoc cref="LevelEvents.CurPlayLv_1st"/>
    public int CurPlayLv_1st
    {
        get => _levels.CurPlayLv_1st;
        set => _levels.CurPlayLv_1st = value;
    }

    /// <inheritdoc cref="LoginEvents.EnableLogLoginEvent"/>
    public bool EnableLogLoginEvent
    {
        get => _login.EnableLogLoginEvent;
        set => _login.EnableLogLoginEvent = value;
    }

    /// <summary>
    /// "00" and the decimal text for values below 10, "0" and the decimal text otherwise (7 gives "007", 123
    /// gives "0123").
    /// </summary>
    public static string IntToFormatString(int value) =>
        (value < 10 ? "00" : "0") + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Configures the service (crash reporting and its own logging on, most verbose) and starts it with
    /// <see cref="FLURRY_API_KEY"/>. Called once when the app's start-up object is created; later calls do nothing.
    /// </summary>
    public void FlurryInit()
    {
        if (_started || Service is not { } service)
        {
            return;
        }

        _started = true;
        service.Start(new FlurryStartOptions(CrashReporting: true, Logging: true, FlurryLogLevel.Verbose),
            FLURRY_API_KEY);
    }

    /// <summary>
    /// Logs <paramref name="eventId"/>: without parameters when <paramref name="eventParam"/> is empty (even
    /// if <paramref name="param"/> is not), else with the one parameter <paramref name="eventParam"/> =
    /// <paramref name="param"/>.
    /// </summary>
    public void AddEvent(string eventId, string eventParam, string param)
    {
        if (Service is not { } service)
        {
            return;
        }

        if (string.IsNullOrEmpty(eventParam))
        {
            service.LogEvent(eventId);
        }
        else
        {
            service.LogEvent(eventId, new Dictionary<string, string>(1) { [eventParam] = param ?? "" });
        }
    }

    /// <inheritdoc cref="WardrobeEvents.WardrobeOpen"/>
    public void WardrobeOpen() => _wardrobe.WardrobeOpen();

    /// <inheritdoc cref="WardrobeEvents.WardrobeBuy"/>
    public void WardrobeBuy(string character, int price) => _wardrobe.WardrobeBuy(character, price);

    /// <inheritdoc cref="WardrobeEvents.WardrobeSelect"/>
    public void WardrobeSelect(string character) => _wardrobe.WardrobeSelect(character);

    /// <inheritdoc cref="LevelEvents.StartGame"/>
    public void StartGame(int lv) => _levels.StartGame(lv);

    /// <inheritdoc cref="LevelEvents.FinishGame"/>
    public void FinishGame(int lv, bool win) => _levels.FinishGame(lv, win);

    /// <inheritdoc cref="LevelEvents.RetryGame"/>
    public void RetryGame(int lv) => _levels.RetryGame(lv);

    /// <inheritdoc cref="LevelEvents.TapHome"/>
    public void TapHome(int lv) => _levels.TapHome(lv);

    /// <inheritdoc cref="LevelEvents.TapContinue"/>
    public void TapContinue(int lv) => _levels.TapContinue(lv);

    /// <inheritdoc cref="LevelEvents.TapReturn"/>
    public void TapReturn(int lv) => _levels.TapReturn(lv);

    /// <inheritdoc cref="LevelEvents.Skip_1st"/>
    public void Skip_1st(int lv) => _levels.Skip_1st(lv);

    /// <inheritdoc cref="RetentionEvents.PlayerPlayedTime"/>
    public void PlayerPlayedTime(int minutes) => _retention.PlayerPlayedTime(minutes);

    /// <inheritdoc cref="RetentionEvents.RRDay"/>
    public void RRDay(int day) => _retention.RRDay(day);

    /// <inheritdoc cref="RetentionEvents.RRDay_24h"/>
    public void RRDay_24h(int day) => _retention.RRDay_24h(day);

    /// <inheritdoc cref="RetentionEvents.RRDay_1"/>
    public void RRDay_1() => _retention.RRDay_1();

    /// <inheritdoc cref="RetentionEvents.RRDay_2"/>
    public void RRDay_2() => _retention.RRDay_2();

    /// <inheritdoc cref="RetentionEvents.RRDay_3"/>
    public void RRDay_3() => _retention.RRDay_3();

    /// <inheritdoc cref="RetentionEvents.RRDay_1_After24H"/>
    public void RRDay_1_After24H() => _retention.RRDay_1_After24H();

    /// <inheritdoc cref="AdEvents.Ads_Pop_Total"/>
    public void Ads_Pop_Total() => _ads.Ads_Pop_Total();

    /// <inheritdoc cref="AdEvents.Ads_Pop_Total_Real"/>
    public void Ads_Pop_Total_Real() => _ads.Ads_Pop_Total_Real();

    /// <inheritdoc cref="AdEvents.Ads_Rew_Total_Show"/>
    public void Ads_Rew_Total_Show() => _ads.Ads_Rew_Total_Show();

    /// <inheritdoc cref="AdEvents.Ads_Rew_Total_Finish"/>
    public void Ads_Rew_Total_Finish() => _ads.Ads_Rew_Total_Finish();

    /// <inheritdoc cref="AdEvents.SendBannerClick"/>
    public void SendBannerClick() => _ads.SendBannerClick();

    /// <inheritdoc cref="RevenueEvents.SendAdRevenueSources"/>
    public void SendAdRevenueSources(string? network, string? dspName, string? waterfall, string? waterfallTest) =>
        _revenue.SendAdRevenueSources(network, dspName, waterfall, waterfallTest);

    /// <inheritdoc cref="RevenueEvents.AddAdRevenue"/>
    public float AddAdRevenue(AdRevenueType type, double revenue) => _revenue.AddAdRevenue(type, revenue);

    /// <inheritdoc cref="RevenueEvents.RevenueText"/>
    public static string RevenueText(float total) => RevenueEvents.RevenueText(total);

    /// <inheritdoc cref="LoginEvents.OnLogin"/>
    public void OnLogin(int loginTimes) => _login.OnLogin(loginTimes);

    /// <inheritdoc cref="LoginEvents.OnLoginForAd"/>
    public void OnLoginForAd() => _login.OnLoginForAd();

    /// <inheritdoc cref="LoginEvents.OnFirstOpenAfterLoad"/>
    public void OnFirstOpenAfterLoad() => _login.OnFirstOpenAfterLoad();

    /// <inheritdoc cref="LoginEvents.SendFirstOpenBeforeLoad"/>
    public void SendFirstOpenBeforeLoad() => _login.SendFirstOpenBeforeLoad();

    private IFlurryService? Service
    {
        get
        {
            var service = World.Current?.Services.Find<IFlurryService>();
            if (service is null && !_missingServiceReported)
            {
                _missingServiceReported = true;
                Log.Error("FlurryMgr: no analytics service is wired in; its events are dropped");
            }

            return service;
        }
    }
}
