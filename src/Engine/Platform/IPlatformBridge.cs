namespace CorridorClash.Engine.Platform;

/// <summary>
/// The platform-side class behind the game's static <c>AndroidBase</c> wrappers: store page, vibration, local
/// notifications, clipboard and country. The method names are the platform class's own, letter for letter (some
/// start lower-case, and "getDisplayContry" is spelled so), so that a bridge to the Android class maps them one to
/// one; the notification methods take the id before the delay, as the platform does. The host registers one
/// implementation in the world's services. Called on the main thread only.
/// </summary>
public interface IPlatformBridge
{
    /// <summary>Opens the game's own store page; returns at once.</summary>
    void JumpToMarket();

    /// <summary>Opens the store page of <paramref name="packageName"/>; returns at once, whatever the outcome.</summary>
    void JumpToMarketByPackageName(string packageName, bool isGoogle);

    /// <summary>Schedules a local notification <paramref name="delayDay"/> days from now.</summary>
    void SetNotification(string ticker, string title, string text, int nid, int delayDay);

    /// <summary>Schedules a notification that comes back every <paramref name="delay"/> days.</summary>
    void SetRepeatNotification(string ticker, string title, string text, int nid, int delay);

    /// <summary>Schedules a local notification <paramref name="delaySec"/> seconds from now.</summary>
    void SetSecondNotification(string ticker, string title, string text, int nid, int delaySec);

    /// <summary>Schedules a local notification <paramref name="delayHour"/> hours from now.</summary>
    void SetHourNotification(string ticker, string title, string text, int nid, int delayHour);

    /// <summary>Takes down the notifications that are showing.</summary>
    void ClearShowingNotification();

    /// <summary>Cancels the scheduled notification with id <paramref name="id"/>.</summary>
    void CancelPendingNotification(int id);

    /// <summary>The platform version check: true on systems newer than the oldest one the game supports.</summary>
    bool IsLaterTo19();

    /// <summary>Puts <paramref name="stext"/> on the clipboard.</summary>
    void CopyString(string stext);

    /// <summary>One short vibration; <paramref name="index"/> picks its strength (the game always passes 5).</summary>
    void setVibrator(int index);

    /// <summary>The international calling code of the device's country ("1", "44"), or "" when unknown.</summary>
    string getCountryZipCode();

    /// <summary>The device's country as a two-letter ISO 3166 code ("US").</summary>
    string getCountry();

    /// <summary>The device's country as a name a person reads ("United States").</summary>
    string getDisplayContry();

    /// <summary>The device's country as a three-letter ISO 3166 code ("USA").</summary>
    string getISO3Country();
}
