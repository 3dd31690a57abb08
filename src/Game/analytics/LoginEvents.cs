using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using static CorridorClash.Game.Analytics.AnalyticsSinks;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// Login counting and the first-open report. A login is counted at most once per run, and only once the first
/// interstitial has ever been displayed (that display counts the run's login itself).
/// </summary>
internal sealed class LoginEvents(EventCounters counters)
{
    /// <summary>A login may be counted: set at each game start, cleared when a login is counted.</summary>
    public bool EnableLogLoginEvent { get; set; }

    /// <summary>2 s after every start: counts the run's login when allowed and the device reports a network.</summary>
    /// <param name="loginTimes">The new number of starts; not used.</param>
    public void OnLogin(int loginTimes)
    {
        if (!EnableLogLoginEvent || counters.LoginTotal < 1 || !NetworkReachable)
        {
            return;
        }

        counters.LoginTotal += 1;
        EnableLogLoginEvent = false;
        var total = counters.LoginTotal;
        Mt("mt_login_total", "default", F(total));
        Am("am_login_total", "default", F(total));
        Fb("fb_login_total", "default", F(total));
        Flu("flu_login_total", "default", F(total));
        Am("am_login");
        Fb("fb_login");
        Mt("mt_login");
        Flu("flu_login");
        Flush();
    }

    /// <summary>The first interstitial ever was displayed: counts the run's login if it has not been counted.</summary>
    public void OnLoginForAd()
    {
        if (!EnableLogLoginEvent)
        {
            return;
        }

        EnableLogLoginEvent = false;
        counters.LoginTotal += 1;
        var total = counters.LoginTotal;
        Am("am_login_total", "default", F(total));
        Mt("mt_login_total", "default", F(total));
        Fb("fb_login_total", "default", F(total));
        Flu("flu_login_total", "default", F(total));
        Mt("mt_login");
        Am("am_login");
        Fb("fb_login");
        Flu("flu_login");
        Flush();
    }

    /// <summary>The start screen was created: the first time ever, reports the first open after loading.</summary>
    public void OnFirstOpenAfterLoad()
    {
        if (counters.FirstOpenAfterLoad != 0)
        {
            return;
        }

        counters.FirstOpenAfterLoad = 1;
        Am("am_1st_open_afterLoad");
        Fb("am_1st_open_afterLoad");
        Mt("mt_1st_open_afterLoad");
        Flu("flu_1st_open_afterLoad");
        Flush();
    }

    /// <summary>
    /// Sends the first-open-before-loading family, without a flush. The loading screen keeps the once-only
    /// flag (`FirstOpenBeforeLoad`) and calls this only when it was not yet set.
    /// </summary>
    public void SendFirstOpenBeforeLoad()
    {
        Am("am_1st_open_beforLoad");
        Fb("fb_1st_open_beforLoad");
        Mt("mt_1st_open_beforLoad");
        Flu("flu_1st_open_beforLoad");
    }

    // No reachability service wired means we cannot tell: count as offline, like a device without network.
    private static bool NetworkReachable =>
        World.Current?.Services.Find<INetworkStatus>() is { } network
        && network.Reachability != NetworkReachability.NotReachable;
}
