using CorridorClash.Contracts.Ads;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;

namespace CorridorClash.Game.Ads;

/// <summary>The actions of the service's callbacks; each runs on the main thread, taken from the queue.</summary>
public sealed partial class AppLovinAdMgr
{
    /// <summary>Ad value points per banner click.</summary>
    public const int BannerClickPoints = 1;

    /// <summary>Ad value points per interstitial displayed.</summary>
    public const int InterstitialPoints = 2;

    /// <summary>Ad value points per rewarded advert's reward.</summary>
    public const int RewardPoints = 3;

    private void OnBannerClicked()
    {
        FlurryMgr.Instance.SendBannerClick();
        AddAdValuePoints(BannerClickPoints);
    }

    private void OnInterstitialDisplayed()
    {
        FlurryMgr.Instance.Ads_Pop_Total_Real();
        AddAdValuePoints(InterstitialPoints);
        if (AdsShowManager.Instance is { } ads)
        {
            ads.ClearPopAdWatingTime();
        }
        else
        {
            Log.Error("AppLovinAdMgr: no AdsShowManager to restart the interstitial wait");
        }
    }

    private void OnRewardedAdDisplayed()
    {
        TakeAndRun(EventRewardShow, () => EventRewardShow = null);
        FlurryMgr.Instance.Ads_Rew_Total_Show();
    }

    private void OnRewardedAdReceivedReward()
    {
        TakeAndRun(EventRewarded, () => EventRewarded = null);
        FlurryMgr.Instance.Ads_Rew_Total_Finish();
        AddAdValuePoints(RewardPoints);
    }

    private void OnRewardedAdHidden()
    {
        LoadRewardedAd();
        // A reward reported after the advert closed is not paid out.
        EventRewarded = null;
        TakeAndRun(EventClosedAd, () => EventClosedAd = null);
    }

    /// <summary>
    /// Clears the slot before running the handler: a handler that starts the next rewarded request sets the
    /// slot afresh, and that new handler must not be wiped out by this one's clean-up.
    /// </summary>
    private static void TakeAndRun(Action? handler, Action clear)
    {
        if (handler is null)
        {
            return;
        }

        clear();
        handler();
    }

    /// <summary>
    /// One write of <see cref="PlayerPrefsManager.PlayerAdValue"/> per point, so each intermediate value sends
    /// its own events and no milestone is stepped over.
    /// </summary>
    private static void AddAdValuePoints(int points)
    {
        var prefs = PlayerPrefsManager.Instance();
        for (var i = 0; i < points; i++)
        {
            prefs.PlayerAdValue += 1f;
        }
    }

    /// <summary>
    /// The revenue report: the impression goes to the revenue report of the service behind the "am_" sink,
    /// its sources to the four sinks, then its revenue onto the running total of the format.
    /// </summary>
    private static void OnRevenuePaid(AdImpressionInfo info, AdRevenueType type)
    {
        AppMetricaEventMgr.ReportAdRevenue(new AdRevenueRecord(
            Revenue: info.Revenue,
            Currency: "USD",
            AdType: type,
            AdNetwork: info.NetworkName,
            AdUnitId: info.AdUnitIdentifier,
            AdUnitName: info.AdUnitIdentifier,
            PlacementId: info.Placement,
            PlacementName: info.AdFormat,
            Precision: info.RevenuePrecision));
        FlurryMgr.Instance.SendAdRevenueSources(info.NetworkName, info.DspName, info.WaterfallName,
            info.WaterfallTestName);
        FlurryMgr.Instance.AddAdRevenue(type, info.Revenue);
    }
}
