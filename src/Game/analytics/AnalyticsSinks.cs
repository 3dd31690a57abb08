using System.Globalization;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// Short names for the four sinks and the two text forms the catalogue uses, so each operation reads as the
/// list of its sends. Prefixes are part of the event names, never added here: a few names are sent to a sink
/// whose prefix they do not carry.
/// </summary>
internal static class AnalyticsSinks
{
    public static void Am(string name) => AppMetricaEventMgr.StaticLogEvent(name);

    public static void Am(string name, string paramName, string paramValue) =>
        AppMetricaEventMgr.StaticLogEvent(name, paramName, paramValue);

    public static void Fb(string name) => FirebaseEventMgr.Instance().LogFirebaseAnalytics(name);

    public static void Fb(string name, string paramName, string paramValue) =>
        FirebaseEventMgr.Instance().LogFirebaseAnalytics(name, paramName, paramValue);

    public static void Mt(string name) => MyTrackerEventMgr.StaticLogEvent(name);

    public static void Mt(string name, string paramName, string paramValue) =>
        MyTrackerEventMgr.StaticLogEvent(name, paramName, paramValue);

    public static void Flu(string name) => FlurryMgr.Instance.AddEvent(name, "", "");

    public static void Flu(string name, string paramName, string paramValue) =>
        FlurryMgr.Instance.AddEvent(name, paramName, paramValue);

    /// <summary>Asks the two buffering services to send what they hold: the queue first, then the buffer.</summary>
    public static void Flush()
    {
        MyTrackerEventMgr.SendEventBuff();
        AppMetricaEventMgr.SendEventBuff();
    }

    /// <summary>The "default" parameter form: "00" + x below 10, "0" + x otherwise.</summary>
    public static string F(int value) => FlurryMgr.IntToFormatString(value);

    /// <summary>Plain decimal text, the same on every device whatever its language.</summary>
    public static string D(int value) => value.ToString(CultureInfo.InvariantCulture);
}
