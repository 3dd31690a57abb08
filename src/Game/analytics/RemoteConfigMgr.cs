using System.Globalization;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// Read side of the remote configuration: one integer accessor per key, each with a built-in fallback. Every
/// call asks the service afresh, so a value activated mid-run counts from the next decision on. Until the
/// dependency check has set the service up (and forever if it failed) every accessor returns its fallback.
/// </summary>
public sealed class RemoteConfigMgr
{
    public const string BannerEnableKey = "cfg_ads_banner_enable";
    public const string PopEnableKey = "cfg_ads_pop_enable";
    public const string RewardedEnableKey = "cfg_ads_rewarded_enable";
    public const string PopIntervalKey = "cfg_ads_pop_intervalTime";
    public const string RewardedReducedTimeKey = "cfg_ads_rewarded_reducedTime";
    public const string FirstPopLevelKey = "ads_1stPop_lv";
    public const string ExampleKey = "RemoteConfigExample";

    private static readonly Singleton<RemoteConfigMgr> Slot = new(nameof(RemoteConfigMgr));

    // Values already reported as too large, so a value read at every decision is reported once, not per read.
    private readonly HashSet<(string Key, string Value)> _reported = new();

    private RemoteConfigMgr()
    {
    }

    /// <summary>The shared instance, created on first use and cleared when the world is torn down.</summary>
    public static RemoteConfigMgr Instance() => Slot.GetOrCreate(static () => new RemoteConfigMgr());

    /// <summary>Banner enabled (1); fallback 1.</summary>
    public int ShowBannerRemoteConfig => Read(BannerEnableKey, 1);

    /// <summary>Interstitials enabled (1); fallback 1.</summary>
    public int ShowPopAdRemoteConfig => Read(PopEnableKey, 1);

    /// <summary>Rewarded ads enabled (1); fallback 1.</summary>
    public int ShowRewardAdRemoteConfig => Read(RewardedEnableKey, 1);

    /// <summary>Seconds that must pass between interstitials; fallback 30.</summary>
    public int PopAdSpace => Read(PopIntervalKey, 30);

    /// <summary>Seconds a paid-out rewarded ad takes off the time waited for the next interstitial; fallback 25.</summary>
    public int RewardAdReduceTime => Read(RewardedReducedTimeKey, 25);

    /// <summary>Lowest shown level at which interstitials may appear; fallback 5.</summary>
    public int ads_1stPop_lv => Read(FirstPopLevelKey, 5);

    /// <summary>Sample key without an installed default; fallback 1.</summary>
    public int RemoteConfigExample => Read(ExampleKey, 1);

    /// <summary>
    /// The value as a 64-bit integer cut to its low 32 bits, or <paramref name="fallback"/> when the service is
    /// not set up, has no value, or holds one that is not a whole number ("true", "1.5"). A whole number beyond
    /// 64 bits falls back too, and is reported once since it points at a server-side mistake.
    /// </summary>
    private int Read(string key, int fallback)
    {
        if (!AnalyticsManager.FirebaseInitialized
            || World.Current?.Services.Find<IRemoteConfigService>() is not { } service)
        {
            return fallback;
        }

        string text;
        try
        {
            if (!service.TryGetValue(key, out text))
            {
                return fallback;
            }
        }
        catch (Exception)
        {
            // Whatever the service's trouble, the game goes on with the built-in value.
            return fallback;
        }

        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return unchecked((int)value);
        }

        if (IsWholeNumber(text) && _reported.Add((key, text)))
        {
            Log.Error($"remote value of '{key}' is a whole number beyond 64 bits; using {fallback}");
        }

        return fallback;
    }

    private static bool IsWholeNumber(string text)
    {
        var digits = text.StartsWith('-') || text.StartsWith('+') ? text.AsSpan(1) : text.AsSpan();
        return digits.Length > 0 && !digits.ContainsAnyExceptInRange('0', '9');
    }
}
