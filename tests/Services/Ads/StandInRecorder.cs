using CorridorClash.Services.Ads;

namespace CorridorClash.Tests.Services.Ads;

/// <summary>
/// Everything the primary stand-in reported, in order, as "moment unit" (with extras where they matter), and the
/// threads it reported on. Lines come from the callback thread, so the list is locked.
/// </summary>
public sealed class StandInRecorder
{
    /// <summary>
    /// Doubles as the lock for _threads, so a line and its thread id are stored as one step.
    /// </summary>
    private readonly List<string> _lines = new();
    private readonly HashSet<int> _threads = new();

    /// <summary>
    /// Subscribes at once and does not unsubscribe, so build the recorder before the first event
    /// that a test expects to see.
    /// </summary>
    public StandInRecorder(AppLovinStandIn service)
    {
        service.SdkInitialized += () => Add("initialised");
        service.BannerLoaded += (u, _) => Add("bannerLoaded " + u);
        service.BannerLoadFailed += (u, e) => Add($"bannerLoadFailed {u} {e.Code}");
        service.BannerClicked += (u, _) => Add("bannerClicked " + u);
        service.BannerRevenuePaid += (u, i) => Add($"bannerRevenue {u} {i.Revenue}");
        service.InterstitialLoaded += (u, _) => Add("interstitialLoaded " + u);
        service.InterstitialLoadFailed += (u, e) => Add($"interstitialLoadFailed {u} {e.Code}");
        service.InterstitialDisplayed += (u, _) => Add("interstitialDisplayed " + u);
        service.InterstitialClicked += (u, _) => Add("interstitialClicked " + u);
        service.InterstitialHidden += (u, _) => Add("interstitialHidden " + u);
        service.InterstitialDisplayFailed += (u, e, _) => Add($"interstitialDisplayFailed {u} {e.Code}");
        service.InterstitialRevenuePaid += (u, i) => Add($"interstitialRevenue {u} {i.Revenue}");
        service.RewardedAdLoaded += (u, _) => Add("rewardedLoaded " + u);
        service.RewardedAdLoadFailed += (u, e) => Add($"rewardedLoadFailed {u} {e.Code}");
        service.RewardedAdDisplayed += (u, _) => Add("rewardedDisplayed " + u);
        service.RewardedAdClicked += (u, _) => Add("rewardedClicked " + u);
        service.RewardedAdHidden += (u, _) => Add("rewardedHidden " + u);
        service.RewardedAdDisplayFailed += (u, e, _) => Add($"rewardedDisplayFailed {u} {e.Code}");
        service.RewardedAdRevenuePaid += (u, i) => Add($"rewardedRevenue {u} {i.Revenue}");
        service.RewardedAdReceivedReward += (u, _, _) => Add("rewarded " + u);
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                // A copy, since a caller enumerating the live list would fail if a callback added
                // to it meanwhile.
                return _lines.ToArray();
            }
        }
    }

    public IReadOnlyCollection<int> Threads
    {
        get
        {
            lock (_lines)
            {
                return _threads.ToArray();
            }
        }
    }

    /// <summary>
    /// Drops the lines but keeps the thread ids, so Threads still covers start-up after
    /// StandInRig.Initialise has cleared the trace.
    /// </summary>
    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
        }
    }

    private void Add(string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
            // Read inside the handler, which runs on the thread raising the event.
            _threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
