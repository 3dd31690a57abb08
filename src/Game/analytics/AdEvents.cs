/*
 * Turns advert moments into analytics events for four sinks, Flu, Fb, Am and Mt. Apart from the
 * banner click, each moment adds one to its own count in the shared counters, stores it, and then
 * sends events built from the new value. Interstitial moments also send one set of events per open
 * login window, and displays and rewards add extra events at milestone counts. The counts are read
 * and written back without a lock, so calls must not overlap.
 */
using static CorridorClash.Game.Analytics.AnalyticsSinks;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// Interstitial opportunities and displays, rewarded displays and rewards, banner clicks. The first interstitial
/// ever displayed also counts the run's login, through <paramref name="login"/>.
/// </summary>
internal sealed class AdEvents(EventCounters counters, LoginEvents login)
{
    /// <summary>
    /// Compared for equality with the new count, so each value matches only as the count lands on
    /// it: 11 to 14 match nothing, and nothing matches after 20.
    /// </summary>
    private static readonly int[] PopShownMilestones = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 20];
    /// <summary>
    /// Sparser than the interstitial list: 6 to 9 are absent, so after 5 the next match is 10.
    /// </summary>
    private static readonly int[] RewardedMilestones = [1, 2, 3, 4, 5, 10, 15, 20];

    /// <summary>An interstitial request passed the level and remote gates and the opportunity timer.</summary>
    public void Ads_Pop_Total()
    {
        // Stored before anything is sent, so a stored 0 makes the first request report 1.
        var c = counters.PopAdsRequestCount + 1;
        counters.PopAdsRequestCount = c;
        Flu("ads_pop_total", "totalCount", D(c));
        Flu("ads_pop_total", "totalTime_mn", D(counters.RecordedMinutes));
        Fb("fb_pop_total", "default", F(c));
        // The prefix is part of the event name and does not select the sink: this name goes to Fb
        // here and to Am below.
        Fb("am_ads_pop");
        Am("am_pop_total", "default", F(c));
        Am("am_ads_pop");
        Mt("mt_pop_total", "default", F(c));
        Mt("mt_ads_pop");
        Flu("flu_pop_total", "default", F(c));
        Flu("flu_ads_pop");
        // The window value becomes the end of the event name; when no window is open, nothing more
        // is sent.
        foreach (var h in LoginWindows.Open(EventCounters.LoginDays24Hours))
        {
            Am("am_ads_pop_in" + D(h));
            Mt("mt_ads_pop_in" + D(h));
            Fb("fb_ads_pop_in" + D(h));
            Flu("flu_ads_pop_in" + D(h));
        }
    }

    /// <summary>An interstitial was displayed. The first ever also counts the run's login.</summary>
    public void Ads_Pop_Total_Real()
    {
        var c = counters.PopAdsRealShowCount + 1;
        counters.PopAdsRealShowCount = c;
        Flu("ads_pop_total_real", "totalCount", D(c));
        Flu("ads_pop_total_real", "totalTime_mn", D(counters.RecordedMinutes));
        Fb("fb_ads_popR_total", "default", F(c));
        Fb("fb_ads_popR");
        Fb("am_adCount_pop");
        Am("am_ads_popR_total", "default", F(c));
        Am("am_ads_popR");
        Am("am_adCount_pop");
        Mt("mt_ads_popR_total", "default", F(c));
        Mt("mt_ads_popR");
        Mt("mt_adCount_pop");
        Flu("flu_ads_popR_total", "default", F(c));
        Flu("flu_ads_popR");
        Flu("am_adCount_pop");
        // True only when the stored count was 0. The login is counted after the display events
        // above and before the milestone events below.
        if (c == 1)
        {
            login.OnLoginForAd();
        }

        // At 10 this adds names ending in _total_10; at 11 IndexOf gives -1 and the block is
        // skipped.
        if (Array.IndexOf(PopShownMilestones, c) >= 0)
        {
            Am("am_ads_popR_total_" + D(c));
            Fb("fb_ads_popR_total_" + D(c));
            Mt("mt_ads_popR_total_" + D(c));
            Flu("flu_ads_popR_total_" + D(c));
        }

        foreach (var h in LoginWindows.Open(EventCounters.LoginDays24Hours))
        {
            Am("am_ads_popR_in" + D(h));
            Mt("mt_ads_popR_in" + D(h));
            Fb("fb_ads_popR_in" + D(h));
            Flu("flu_ads_popR_in" + D(h));
        }
    }

    /// <summary>A rewarded ad was displayed.</summary>
    public void Ads_Rew_Total_Show()
    {
        // Separate from the finish count, so the two can differ. Only Flu receives this moment.
        var c = counters.RewAdsShowCount + 1;
        counters.RewAdsShowCount = c;
        Flu("ads_rew_total_show", "totalCount", D(c));
        Flu("ads_rew_total_show", "totalTime_mn", D(counters.RecordedMinutes));
    }

    /// <summary>A rewarded ad's reward was granted.</summary>
    public void Ads_Rew_Total_Finish()
    {
        var c = counters.RewAdsFinishCount + 1;
        counters.RewAdsFinishCount = c;
        Flu("ads_rew_total_finish", "totalCount", D(c));
        Flu("ads_rew_total_finish", "totalTime_mn", D(counters.RecordedMinutes));
        Fb("fb_ads_rewF_total", "default", F(c));
        Fb("fb_ads_rewF");
        Fb("am_adCount_rew");
        Am("am_ads_rewF_total", "default", F(c));
        Am("am_ads_rewF");
        Am("am_adCount_rew");
        Mt("mt_ads_rewF_total", "default", F(c));
        Mt("mt_ads_rewF");
        Mt("mt_adCount_rew");
        Flu("flu_ads_rewF");
        Flu("flu_ads_rewF_total", "default", F(c));
        Flu("am_adCount_rew");
        // Tests the finish count, not the show count.
        if (Array.IndexOf(RewardedMilestones, c) >= 0)
        {
            Am("am_ads_rewF_total_" + D(c));
            Fb("fb_ads_rewF_total_" + D(c));
            Mt("mt_ads_rewF_total_" + D(c));
            Flu("flu_ads_rewF_total_" + D(c));
        }
    }

    /// <summary>The banner was clicked: the click family, without parameters. The ad value point is the caller's.</summary>
    public void SendBannerClick()
    {
        Am("am_ads_ban_click");
        Fb("fb_ads_ban_click");
        Mt("mt_ads_ban_click");
        Flu("flu_ads_ban_click");
    }
}
