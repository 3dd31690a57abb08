using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.App;

/// <summary>
/// Static wrappers over the platform-side class, one per platform method. Each call looks the platform class up
/// afresh (the <see cref="IPlatformBridge"/> the host registered in the running world), makes one call and keeps
/// nothing. When no platform class is there, the call is dropped with an error line, as for any missing manager;
/// failures inside the platform call itself reach the caller unchanged. The four notification wrappers take the
/// delay before the id and hand them over the other way round, as the platform methods expect.
/// </summary>
public static class AndroidBase
{
    /// <summary>Full name of the platform-side class the wrappers reach.</summary>
    public static readonly string fullClassName = "com.game.vorn.androidbase.AndroidBase";

    /// <summary>Opens the game's store page and returns at once.</summary>
    public static void JumpToMarket() => Call(nameof(IPlatformBridge.JumpToMarket), b => b.JumpToMarket());

    /// <summary>Opens the store page of <paramref name="packageName"/> and returns at once.</summary>
    public static void JumpToMarketByPackageName(string packageName, bool isGoogle) =>
        Call(nameof(IPlatformBridge.JumpToMarketByPackageName), b => b.JumpToMarketByPackageName(packageName, isGoogle));

    /// <summary>A local notification <paramref name="delayDay"/> days from now.</summary>
    public static void ShowNotification(string ticker, string title, string text, int delayDay, int nid) =>
        Call(nameof(IPlatformBridge.SetNotification), b => b.SetNotification(ticker, title, text, nid, delayDay));

    /// <summary>A notification that comes back every <paramref name="delay"/> days.</summary>
    public static void ShowNotificationRepeat(string ticker, string title, string text, int delay, int nid) =>
        Call(nameof(IPlatformBridge.SetRepeatNotification), b => b.SetRepeatNotification(ticker, title, text, nid, delay));

    /// <summary>A local notification <paramref name="delaySec"/> seconds from now.</summary>
    public static void ShowSecondNotification(string ticker, string title, string text, int delaySec, int nid) =>
        Call(nameof(IPlatformBridge.SetSecondNotification), b => b.SetSecondNotification(ticker, title, text, nid, delaySec));

    /// <summary>A local notification <paramref name="delayHour"/> hours from now.</summary>
    public static void ShowHourNotification(string ticker, string title, string text, int delayHour, int nid) =>
        Call(nameof(IPlatformBridge.SetHourNotification), b => b.SetHourNotification(ticker, title, text, nid, delayHour));

    /// <summary>Takes down the notifications that are showing.</summary>
    public static void CancelShowingNotify() =>
        Call(nameof(IPlatformBridge.ClearShowingNotification), b => b.ClearShowingNotification());

    /// <summary>Cancels the scheduled notification <paramref name="id"/>.</summary>
    public static void CancelNotifyById(int id) =>
        Call(nameof(IPlatformBridge.CancelPendingNotification), b => b.CancelPendingNotification(id));

    /// <summary>The platform version check; false when there is no platform class.</summary>
    public static bool IsLaterTo19() => Ask(nameof(IPlatformBridge.IsLaterTo19), b => b.IsLaterTo19(), false);

    /// <summary>Puts <paramref name="stext"/> on the clipboard.</summary>
    public static void CopyText(string stext) => Call(nameof(IPlatformBridge.CopyString), b => b.CopyString(stext));

    /// <summary>One short vibration; the haptics always pass 5.</summary>
    public static void SetVibrator(int index) => Call(nameof(IPlatformBridge.setVibrator), b => b.setVibrator(index));

    /// <summary>The calling code of the device's country; the country answers are "" without a platform class.</summary>
    public static string GetCountryZipCode() =>
        Ask(nameof(IPlatformBridge.getCountryZipCode), b => b.getCountryZipCode(), "");

    /// <summary>The device's country as a two-letter code.</summary>
    public static string GetCountry() => Ask(nameof(IPlatformBridge.getCountry), b => b.getCountry(), "");

    /// <summary>The device's country as a name to read.</summary>
    public static string GetDisplayContry() => Ask(nameof(IPlatformBridge.getDisplayContry), b => b.getDisplayContry(), "");

    /// <summary>The device's country as a three-letter code.</summary>
    public static string GetISO3Country() => Ask(nameof(IPlatformBridge.getISO3Country), b => b.getISO3Country(), "");

    private static void Call(string method, Action<IPlatformBridge> call)
    {
        if (Resolve(method) is { } bridge)
        {
            call(bridge);
        }
    }

    private static T Ask<T>(string method, Func<IPlatformBridge, T> call, T missing) =>
        Resolve(method) is { } bridge ? call(bridge) : missing;

    private static IPlatformBridge? Resolve(string method)
    {
        var bridge = World.Current?.Services.Find<IPlatformBridge>();
        if (bridge is null)
        {
            Log.Error($"the platform class {fullClassName} is not available; its call \"{method}\" is dropped");
        }

        return bridge;
    }
}
