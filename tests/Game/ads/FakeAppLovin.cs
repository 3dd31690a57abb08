/*
 * Stands in for the primary mediation service. Calls from the adapter are written to a list as
 * text and have no further effect, apart from the key being kept and a shown advert being used up.
 * Nothing is reported in answer to a call: a test raises callbacks through the Fire methods, which
 * pass through OnWorker to run on a pool thread. The adapter therefore sees its callbacks off the
 * main thread, and a test runs a frame before looking at the result.
 */
using CorridorClash.Contracts.Ads;
using CorridorClash.Tests.Game.Analytics;

namespace CorridorClash.Tests.Game.Ads;

/// <summary>
/// A primary mediation service that a test drives by hand: what the adapter asked for is kept in
/// <see cref="Calls"/>, readiness is whatever the test sets, and each Fire method raises its callback on a pool
/// thread (and waits for it), as the real service does from threads of its own.
/// </summary>
public sealed class FakeAppLovin : IAppLovinService
{
    /// <summary>
    /// Entries are the call name followed by its arguments, separated by spaces. Tests compare them
    /// literally, so a change of format here breaks their expectations.
    /// </summary>
    private readonly List<string> _calls = new();

    public event Action? SdkInitialized;

    public event Action<string, AdImpressionInfo>? BannerLoaded;

    public event Action<string, AdError>? BannerLoadFailed;

    public event Action<string, AdImpressionInfo>? BannerClicked;

    public event Action<string, AdImpressionInfo>? BannerRevenuePaid;

    public event Action<string, AdImpressionInfo>? BannerExpanded;

    public event Action<string, AdImpressionInfo>? BannerCollapsed;

    public event Action<string, AdImpressionInfo>? InterstitialLoaded;

    public event Action<string, AdError>? InterstitialLoadFailed;

    public event Action<string, AdImpressionInfo>? InterstitialDisplayed;

    public event Action<string, AdImpressionInfo>? InterstitialClicked;

    public event Action<string, AdImpressionInfo>? InterstitialHidden;

    public event Action<string, AdError, AdImpressionInfo>? InterstitialDisplayFailed;

    public event Action<string, AdImpressionInfo>? InterstitialRevenuePaid;

    public event Action<string, AdImpressionInfo>? RewardedAdLoaded;

    public event Action<string, AdError>? RewardedAdLoadFailed;

    public event Action<string, AdImpressionInfo>? RewardedAdDisplayed;

    public event Action<string, AdImpressionInfo>? RewardedAdClicked;

    public event Action<string, AdImpressionInfo>? RewardedAdRevenuePaid;

    public event Action<string, AdImpressionInfo>? RewardedAdHidden;

    public event Action<string, AdError, AdImpressionInfo>? RewardedAdDisplayFailed;

    public event Action<string, AdReward, AdImpressionInfo>? RewardedAdReceivedReward;

    /// <summary>Every call the adapter made, in order ("loadInterstitial unit", "showBanner unit", ...).</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>
    /// Set by the test and cleared by ShowInterstitial. Loading does not change it, so a test
    /// decides when a load has succeeded.
    /// </summary>
    public bool InterstitialReady { get; set; }

    public bool RewardedReady { get; set; }

    /// <summary>How often the adapter asked whether a rewarded advert is ready.</summary>
    public int RewardedReadyQuestions { get; private set; }

    public string? SdkKey { get; private set; }

    /// <summary>Thread ids the callbacks were raised on.</summary>
    public List<int> CallbackThreads { get; } = new();

    /// <summary>
    /// Matches a whole entry or a name followed by a space. "showBanner" counts "showBanner unit",
    /// "setSdkKey" matches its bare entry, and a longer call name that merely starts the same way
    /// is not counted.
    /// </summary>
    public int Count(string call) => _calls.Count(c => c == call || c.StartsWith(call + " ", StringComparison.Ordinal));

    /// <summary>
    /// Empties the call list only; readiness, the key, the thread ids and the question count stay
    /// as they are.
    /// </summary>
    public void ClearCalls() => _calls.Clear();

    /// <summary>
    /// Only unit, format and revenue vary. The other fields are fixed, so a test can expect them
    /// literally in what the adapter reports.
    /// </summary>
    public static AdImpressionInfo Info(string unit, string format, double revenue = 0) =>
        new(unit, format, "NetA", "", revenue, "exact", "DspB", "Main", "Control");

    /// <summary>
    /// Initialisation is reported only from here. With no subscriber the event does nothing, though
    /// the thread id is still recorded.
    /// </summary>
    public void FireSdkInitialized() => OnWorker(() => SdkInitialized?.Invoke());

    public void FireBannerClicked(string unit) => OnWorker(() => BannerClicked?.Invoke(unit, Info(unit, "Banner")));

    public void FireBannerRevenue(string unit, double revenue) =>
        OnWorker(() => BannerRevenuePaid?.Invoke(unit, Info(unit, "Banner", revenue)));

    public void FireInterstitialDisplayed(string unit) =>
        OnWorker(() => InterstitialDisplayed?.Invoke(unit, Info(unit, "Interstitial")));

    public void FireInterstitialHidden(string unit) =>
        OnWorker(() => InterstitialHidden?.Invoke(unit, Info(unit, "Interstitial")));

    /// <summary>
    /// The advert's own info goes along with the error, unlike a failed load, which carries the
    /// error alone.
    /// </summary>
    public void FireInterstitialDisplayFailed(string unit) =>
        OnWorker(() => InterstitialDisplayFailed?.Invoke(unit, new AdError(-2, "no"), Info(unit, "Interstitial")));

    public void FireInterstitialRevenue(string unit, double revenue) =>
        OnWorker(() => InterstitialRevenuePaid?.Invoke(unit, Info(unit, "Interstitial", revenue)));

    public void FireRewardedLoaded(string unit) =>
        OnWorker(() => RewardedAdLoaded?.Invoke(unit, Info(unit, "Rewarded")));

    public void FireRewardedLoadFailed(string unit) =>
        OnWorker(() => RewardedAdLoadFailed?.Invoke(unit, new AdError(204, "no fill")));

    public void FireRewardedDisplayed(string unit) =>
        OnWorker(() => RewardedAdDisplayed?.Invoke(unit, Info(unit, "Rewarded")));

    /// <summary>
    /// The amount is fixed at 5, which differs from the three value points the tests expect for a
    /// reward, so those cannot come from the amount.
    /// </summary>
    public void FireRewardedReward(string unit) =>
        OnWorker(() => RewardedAdReceivedReward?.Invoke(unit, new AdReward("coins", 5), Info(unit, "Rewarded")));

    public void FireRewardedHidden(string unit) =>
        OnWorker(() => RewardedAdHidden?.Invoke(unit, Info(unit, "Rewarded")));

    public void FireRewardedDisplayFailed(string unit) =>
        OnWorker(() => RewardedAdDisplayFailed?.Invoke(unit, new AdError(-2, "no"), Info(unit, "Rewarded")));

    public void FireRewardedRevenue(string unit, double revenue) =>
        OnWorker(() => RewardedAdRevenuePaid?.Invoke(unit, Info(unit, "Rewarded", revenue)));

    /// <summary>The callbacks with nothing to do, all at once, so a test can see that they do nothing.</summary>
    public void FireEmptyCallbacks(string unit) => OnWorker(() =>
    {
        // One info and one error serve all the events, raised one after another within a single
        // worker call, so only one thread id is added.
        var info = Info(unit, "Any");
        var error = new AdError(204, "no fill");
        BannerLoaded?.Invoke(unit, info);
        BannerLoadFailed?.Invoke(unit, error);
        BannerExpanded?.Invoke(unit, info);
        BannerCollapsed?.Invoke(unit, info);
        InterstitialLoaded?.Invoke(unit, info);
        InterstitialLoadFailed?.Invoke(unit, error);
        InterstitialClicked?.Invoke(unit, info);
        RewardedAdLoaded?.Invoke(unit, info);
        RewardedAdLoadFailed?.Invoke(unit, error);
        RewardedAdClicked?.Invoke(unit, info);
    });

    public void SetSdkKey(string sdkKey)
    {
        // The key is kept apart from the call list, whose entry carries only the name.
        SdkKey = sdkKey;
        _calls.Add("setSdkKey");
    }

    /// <summary>
    /// Deliberately raises nothing: the time between the start call and the report is a state that
    /// tests examine.
    /// </summary>
    public void InitializeSdk() => _calls.Add("initializeSdk");

    /// <summary>
    /// The position is written by its enum name, for example "createBanner unit BottomCenter".
    /// </summary>
    public void CreateBanner(string adUnitId, BannerPosition position) => _calls.Add($"createBanner {adUnitId} {position}");

    /// <summary>
    /// Whole components are written without decimals, so opaque white ends in "1 1 1 1" and opaque
    /// black in "0 0 0 1".
    /// </summary>
    public void SetBannerBackgroundColor(string adUnitId, float red, float green, float blue, float alpha) =>
        _calls.Add($"bannerColor {adUnitId} {red} {green} {blue} {alpha}");

    public void ShowBanner(string adUnitId) => _calls.Add($"showBanner {adUnitId}");

    public void HideBanner(string adUnitId) => _calls.Add($"hideBanner {adUnitId}");

    /// <summary>
    /// The unit is ignored; one flag answers for every interstitial.
    /// </summary>
    public bool IsInterstitialReady(string adUnitId) => InterstitialReady;

    public void LoadInterstitial(string adUnitId) => _calls.Add($"loadInterstitial {adUnitId}");

    public void ShowInterstitial(string adUnitId, string? placement, string? customData)
    {
        // A missing placement or custom data is written as "-", so the entry keeps the same number
        // of fields.
        _calls.Add($"showInterstitial {adUnitId} {placement ?? "-"} {customData ?? "-"}");
        // A shown advert is used up, so a second request finds nothing ready until the test sets
        // the flag again.
        InterstitialReady = false;
    }

    public bool IsRewardedAdReady(string adUnitId)
    {
        // Each question is counted, so a test can tell how often readiness was polled as well as
        // what was answered.
        RewardedReadyQuestions++;
        return RewardedReady;
    }

    public void LoadRewardedAd(string adUnitId) => _calls.Add($"loadRewarded {adUnitId}");

    public void ShowRewardedAd(string adUnitId, string? placement, string? customData)
    {
        _calls.Add($"showRewarded {adUnitId} {placement ?? "-"} {customData ?? "-"}");
        // Used up in the same way as an interstitial.
        RewardedReady = false;
    }

    private void OnWorker(Action raise) => AnalyticsRig.OnWorkerThread(() =>
    {
        // The list is filled from pool threads, hence the lock. It covers only the addition and is
        // released before the handlers run; the id goes in first, so it is recorded even if a
        // handler throws.
        lock (CallbackThreads)
        {
            CallbackThreads.Add(Environment.CurrentManagedThreadId);
        }

        raise();
    });
}
