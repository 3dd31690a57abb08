using static CorridorClash.Game.Analytics.AnalyticsSinks;

namespace CorridorClash.Game.Analytics;

/// <summary>Level starts, results and the result screens' buttons.</summary>
internal sealed class LevelEvents(EventCounters counters)
{
    private static readonly int[] FinishMilestones = [1, 2, 3, 4, 5, 10, 15, 20];

    /// <summary>The level whose first-ever start is being played, or -1.</summary>
    public int CurPlayLv_1st { get; set; } = -1;

    /// <summary>The play display was shown for level <paramref name="lv"/> (the number shown to the player).</summary>
    public void StartGame(int lv)
    {
        counters.StartTotal += 1;
        CurPlayLv_1st = -1;
        if (counters.StartedMaxLv < lv)
        {
            counters.StartedMaxLv = lv;
            CurPlayLv_1st = lv;
            Flu("1st_start", "Lv", F(lv));
            Am("am_level_1stPlay", "default", F(lv));
            Fb("fb_level_1stPlay", "default", F(lv));
            Mt("mt_level_1stPlay", "default", F(lv));
            Flu("flu_level_1stPlay", "default", F(lv));
        }

        Flu("start_total", "totalCount", D(counters.StartTotal));
        Flu("start_total", "totalTime_mn", D(counters.RecordedMinutes));
        Flush();
    }

    /// <summary>A result screen was shown for level <paramref name="lv"/>: won or failed.</summary>
    public void FinishGame(int lv, bool win)
    {
        counters.FinishTotal += 1;
        if (win)
        {
            if (lv == CurPlayLv_1st)
            {
                Flu("1st_start&win", "Lv", F(lv));
                Am("am_level_1stPlay&win", "default", F(lv));
                Fb("fb_level_1stPlay&win", "default", F(lv));
                Mt("mt_level_1stPlay&win", "default", F(lv));
                Flu("flu_level_1stPlay&win", "default", F(lv));
            }

            Flu("total_win", "Lv", F(lv));
        }
        else
        {
            Flu("total_fail", "Lv", F(lv));
            Am("am_level_fail", "default", F(lv));
            Fb("fb_level_fail", "default", F(lv));
            Mt("mt_level_fail", "default", F(lv));
            Flu("flu_level_fail", "default", F(lv));
        }

        var total = counters.FinishTotal;
        Flu("finish_total", "totalCount", D(total));
        Flu("finish_total", "totalTime_mn", D(counters.RecordedMinutes));
        Am("am_finish_total", "default", F(total));
        Am("am_finish");
        Mt("mt_finish_total", "default", F(total));
        Mt("mt_finish");
        Flu("flu_finish_total", "default", F(total));
        Flu("flu_finish");
        Fb("fb_finish_total", "default", F(total));
        Fb("fb_finish");
        if (Array.IndexOf(FinishMilestones, total) >= 0)
        {
            Am("am_finish_total_" + D(total));
            Fb("fb_finish_total_" + D(total));
            Mt("mt_finish_total_" + D(total));
            Flu("flu_finish_total_" + D(total));
        }

        Flush();
    }

    /// <summary>A replay or retry button was pressed on level <paramref name="lv"/>.</summary>
    public void RetryGame(int lv)
    {
        Am("am_level_retry", "default", F(lv));
        Fb("fb_level_retry", "default", F(lv));
        Mt("mt_level_retry", "default", F(lv));
        Flu("flu_level_retry", "default", F(lv));
    }

    /// <summary>A result screen's home button was pressed on level <paramref name="lv"/>.</summary>
    public void TapHome(int lv)
    {
        Am("am_level_home", "default", F(lv));
        Fb("fb_level_home", "default", F(lv));
        Mt("mt_level_home", "default", F(lv));
        Flu("flu_level_home", "default", F(lv));
    }

    /// <summary>A result screen's next, continue or retry button was pressed on level <paramref name="lv"/>.</summary>
    public void TapContinue(int lv) => Flu("total_continue", "Lv", F(lv));

    /// <summary>A return button was pressed on level <paramref name="lv"/> (no screen has one yet).</summary>
    public void TapReturn(int lv) => Flu("total_return", "Lv", F(lv));

    /// <summary>Level <paramref name="lv"/> was skipped (nothing skips levels yet); reported the first time only.</summary>
    public void Skip_1st(int lv)
    {
        if (counters.SkipedMaxLv < lv)
        {
            counters.SkipedMaxLv = lv;
            Flu("1st_skip", "Lv", F(lv));
        }
    }
}
