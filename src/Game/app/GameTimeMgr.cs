using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Game.App;

/// <summary>
/// The login bookkeeping run once per game start, and the text formatters for durations. Keeps nothing of its
/// own: the counts live in the preference store, read and written through <see cref="PlayerPrefsManager"/>.
/// </summary>
public sealed partial class GameTimeMgr
{
    /// <summary>How long after the start the login reports go out, in real seconds.</summary>
    public const float ReportDelay = 2f;

    /// <summary>A start at least this many seconds after the one that opened the window closes it.</summary>
    public const long WindowSeconds = 86_400;

    private static readonly Singleton<GameTimeMgr> Slot = new(nameof(GameTimeMgr));

    private GameTimeMgr()
    {
    }

    /// <summary>The shared instance, created on first use and cleared when the world is torn down.</summary>
    public static GameTimeMgr Instance => Slot.GetOrCreate(static () => new GameTimeMgr());

    /// <summary>
    /// Counts this start: a new calendar day, a closed 24-hour window and the start itself, each with its report
    /// 2 s later in real time. A stored window stamp that cannot be read counts as the first start: it opens a
    /// new window now and counts none.
    /// </summary>
    public void LoginGame()
    {
        var prefs = PlayerPrefsManager.Instance();
        var now = new GameTime();

        var today = now.GetGameTimeWithDay();
        if (prefs.LastLoginDay != today)
        {
            prefs.LoginDays += 1;
            prefs.LastLoginDay = today;
            Later(ReportNewDay);
        }

        CountWindow(prefs, now);

        FlurryMgr.Instance.EnableLogLoginEvent = true;
        prefs.LoginTimes += 1;
        Later(static () => FlurryMgr.Instance.OnLogin(PlayerPrefsManager.Instance().LoginTimes));
    }

    private static void CountWindow(PlayerPrefsManager prefs, GameTime now)
    {
        var stamp = prefs.LastLoginBefore24Hours;
        if (stamp.Length == 0)
        {
            prefs.LastLoginBefore24Hours = now.GetGameTimeFull();
            return;
        }

        if (!GameTime.TryParse(stamp, out var opened))
        {
            // Only a damaged store holds such a stamp; starting over loses one window at most, a crash every start.
            Log.Error($"GameTimeMgr: the stored login stamp '{stamp}' names no time; a new 24-hour window opens now");
            prefs.LastLoginBefore24Hours = now.GetGameTimeFull();
            return;
        }

        var elapsed = (long)Math.Truncate(now.GetTimeSpaceSecond(opened!));
        if (elapsed < WindowSeconds)
        {
            return;
        }

        prefs.LoginDays24Hours += 1;
        Later(ReportWindow);
        prefs.LastLoginBefore24Hours = now.GetGameTimeFull();
    }

    // The reports read the counts when they run, not when they were scheduled.
    private static void ReportNewDay()
    {
        var flurry = FlurryMgr.Instance;
        var days = PlayerPrefsManager.Instance().LoginDays;
        switch (days)
        {
            case 2:
                flurry.RRDay_1();
                break;
            case 3:
                flurry.RRDay_2();
                break;
            case 4:
                flurry.RRDay_3();
                break;
        }

        flurry.RRDay(days - 1);
    }

    private static void ReportWindow()
    {
        var flurry = FlurryMgr.Instance;
        var windows = PlayerPrefsManager.Instance().LoginDays24Hours;
        if (windows == 1)
        {
            flurry.RRDay_1_After24H();
        }

        flurry.RRDay_24h(windows);
    }

    private static void Later(Action report)
    {
        if (World.Current is not { } world)
        {
            Log.Error("GameTimeMgr: no world is running; a login report was dropped");
            return;
        }

        world.Tweens.DelayedCall(ReportDelay, report, realTime: true);
    }
}
