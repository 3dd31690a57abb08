using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// The persistent counters the event families share: each reads the preference store with default 0 and writes
/// through, so the numbers the events carry always match the store.
/// </summary>
internal sealed class EventCounters
{
    private IPreferenceStore? _fallbackStore;

    /// <summary>1 once the first-open-after-loading events were sent.</summary>
    public int FirstOpenAfterLoad
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventFirstOpenAfterLoad, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventFirstOpenAfterLoad, value);
    }

    /// <summary>Number of level starts.</summary>
    public int StartTotal
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventStartTotal, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventStartTotal, value);
    }

    /// <summary>Highest level number ever started.</summary>
    public int StartedMaxLv
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventStartedMaxLv, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventStartedMaxLv, value);
    }

    /// <summary>Number of level results, won or failed.</summary>
    public int FinishTotal
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventFinishTotal, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventFinishTotal, value);
    }

    /// <summary>Highest level number ever skipped.</summary>
    public int SkipedMaxLv
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventSkipedMaxLv, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventSkipedMaxLv, value);
    }

    /// <summary>Number of counted logins.</summary>
    public int LoginTotal
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventLoginTotal, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventLoginTotal, value);
    }

    /// <summary>Number of interstitial opportunities (requests that passed every gate and the timer).</summary>
    public int PopAdsRequestCount
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventPopAdsRequestCount, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventPopAdsRequestCount, value);
    }

    /// <summary>Number of interstitials actually displayed.</summary>
    public int PopAdsRealShowCount
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventPopAdsRealShowCount, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventPopAdsRealShowCount, value);
    }

    /// <summary>Number of rewarded ads displayed.</summary>
    public int RewAdsShowCount
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventRewAdsShowCount, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventRewAdsShowCount, value);
    }

    /// <summary>Number of rewarded ads whose reward was granted.</summary>
    public int RewAdsFinishCount
    {
        get => Store.GetInt(PreferenceKeys.FlurryEventRewAdsFinishCount, 0);
        set => Store.SetInt(PreferenceKeys.FlurryEventRewAdsFinishCount, value);
    }

    /// <summary>Whole minutes played across all runs, kept by the start-up object.</summary>
    public int RecordedMinutes => Store.GetInt(PreferenceKeys.RecordedMinutes, 0);

    /// <summary>24-hour windows completed since the first start, kept by the login tracking.</summary>
    public static int LoginDays24Hours => PlayerPrefsManager.Instance().LoginDays24Hours;

    /// <summary>The world's preference store, which the revenue totals are kept in too.</summary>
    public IPreferenceStore Store => World.Current?.Services.Find<IPreferenceStore>() ?? FallbackStore;

    // Running without a wired store is a host bug; the counters then last for this run only.
    private IPreferenceStore FallbackStore
    {
        get
        {
            if (_fallbackStore is null)
            {
                Log.Error("FlurryMgr: no preference store is wired into the world; counters are kept in memory only");
                _fallbackStore = new MemoryPreferenceStore();
            }

            return _fallbackStore;
        }
    }
}
