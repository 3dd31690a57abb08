using static CorridorClash.Game.Analytics.AnalyticsSinks;

namespace CorridorClash.Game.Analytics;

/// <summary>Play time and the day reports of the login tracking.</summary>
internal sealed class RetentionEvents
{
    private static readonly int[] PlayTimeMilestones = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 20];

    /// <summary>Another whole minute was played; <paramref name="minutes"/> is the new total across all runs.</summary>
    public void PlayerPlayedTime(int minutes)
    {
        var m = minutes;
        var withinFirstHalfHour = m is >= 1 and <= 30;
        Flu("lastTime", "totalTime_mn", D(m));
        Am("am_playTime_mn_total", "default", F(m));
        Mt("mt_playTime_mn_total", "default", F(m));
        Flu("flu_playTime_mn_total", "default", F(m));
        if (withinFirstHalfHour)
        {
            Fb("fb_playTime_mn_total", "default", F(m));
        }

        var completedWindows = EventCounters.LoginDays24Hours;
        if (completedWindows == 0)
        {
            Flu("lastTime_24h", "totalTime_mn_24h", D(m));
            Am("am_playTime_mn_in24_total", "default", F(m));
            Mt("mt_playTime_mn_in24_total", "default", F(m));
            Flu("flu_playTime_mn_in24_total", "default", F(m));
            if (withinFirstHalfHour)
            {
                Fb("fb_playTime_mn_in24_total", "default", F(m));
            }
        }

        foreach (var h in LoginWindows.Open(completedWindows))
        {
            Am("am_playTime_mn_in" + D(h));
            Mt("mt_playTime_mn_in" + D(h));
            Fb("fb_playTime_mn_in" + D(h));
            Flu("flu_playTime_mn_in" + D(h));
        }

        if (Array.IndexOf(PlayTimeMilestones, m) >= 0)
        {
            Am("am_playTime_mn_total_" + D(m));
            Fb("fb_playTime_mn_total_" + D(m));
            Mt("mt_playTime_mn_total_" + D(m));
            Flu("flu_playTime_mn_total_" + D(m));
        }
    }

    /// <summary>The game was started on a new calendar day; <paramref name="day"/> is the number of days before it.</summary>
    public void RRDay(int day)
    {
        Flu("rrDays", "rrDay", D(day));
        Am("am_rrDay_total", "default", F(day));
        Mt("mt_rrDay_total", "default", F(day));
        Flu("flu_rrDay_total", "default", F(day));
        if (day is >= 1 and <= 30)
        {
            Fb("fb_rrDay_total", "default", F(day));
            if (day <= 8)
            {
                Am("am_rrDay" + D(day));
                Fb("fb_rrDay" + D(day));
                Mt("mt_rrDay" + D(day));
                Flu("flu_rrDay" + D(day));
            }
        }

        Am("am_rrDay");
        Fb("fb_rrDay");
        Mt("mt_rrDay");
        Flu("flu_rrDay");
        Flush();
    }

    /// <summary>A start closed a 24-hour window; <paramref name="day"/> is the number of windows completed.</summary>
    public void RRDay_24h(int day)
    {
        Flu("rrDays_24h", "rrDay_24h", D(day));
        Fb("fb_rrDay_24h_total", "default", F(day));
        Fb("fb_rrDay_24h");
        Am("am_rrDay_24h_total", "default", F(day));
        Am("am_rrDay_24h");
        Mt("mt_rrDay_24h_total", "default", F(day));
        Mt("mt_rrDay_24h");
        Flu("flu_rrDay_24h_total", "default", F(day));
        Flu("flu_rrDay_24h");
        if (day is >= 1 and <= 8)
        {
            Am("am_rrDay" + D(day) + "_24h");
            Mt("mt_rrDay" + D(day) + "_24h");
            Fb("fb_rrDay" + D(day) + "_24h");
            Flu("flu_rrDay" + D(day) + "_24h");
        }

        Flush();
    }

    /// <summary>Hook for the second login day; reports nothing.</summary>
    public void RRDay_1()
    {
    }

    /// <summary>Hook for the third login day; reports nothing.</summary>
    public void RRDay_2()
    {
    }

    /// <summary>Hook for the fourth login day; reports nothing.</summary>
    public void RRDay_3()
    {
    }

    /// <summary>Hook for the first completed 24-hour window; reports nothing.</summary>
    public void RRDay_1_After24H()
    {
    }
}
