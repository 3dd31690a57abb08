/*
 * Stands in for the platform class in tests by turning calls into entries of one list. The methods
 * end in Record, which either throws the configured Failure or adds an entry, and the ones that
 * return text reach it through Answer. Entries keep the order of the calls, so a test can check
 * both what was asked and when.
 */
using CorridorClash.Engine.Platform;

namespace CorridorClash.Tests.Game.App;

/// <summary>A platform class that writes down every call as its method name and arguments, and answers from fields.</summary>
internal sealed class RecordingPlatformBridge : IPlatformBridge
{
    /// <summary>
    /// Arguments are boxed in the order of the method's parameters: setVibrator(5) becomes
    /// ("setVibrator", [5]), and a call without arguments has an empty array.
    /// </summary>
    public List<(string Method, object[] Arguments)> Calls { get; } = new();

    public bool LaterTo19 { get; set; } = true;

    public string Country { get; set; } = "NZ";

    /// <summary>When set, every call throws it, as a platform call with a wrong signature would.</summary>
    public Exception? Failure { get; set; }

    public void JumpToMarket() => Record(nameof(JumpToMarket));

    public void JumpToMarketByPackageName(string packageName, bool isGoogle) =>
        Record(nameof(JumpToMarketByPackageName), packageName, isGoogle);

    public void SetNotification(string ticker, string title, string text, int nid, int delayDay) =>
        Record(nameof(SetNotification), ticker, title, text, nid, delayDay);

    public void SetRepeatNotification(string ticker, string title, string text, int nid, int delay) =>
        Record(nameof(SetRepeatNotification), ticker, title, text, nid, delay);

    public void SetSecondNotification(string ticker, string title, string text, int nid, int delaySec) =>
        Record(nameof(SetSecondNotification), ticker, title, text, nid, delaySec);

    public void SetHourNotification(string ticker, string title, string text, int nid, int delayHour) =>
        Record(nameof(SetHourNotification), ticker, title, text, nid, delayHour);

    public void ClearShowingNotification() => Record(nameof(ClearShowingNotification));

    public void CancelPendingNotification(int id) => Record(nameof(CancelPendingNotification), id);

    public bool IsLaterTo19()
    {
        // Recorded before answering, so with Failure set the caller gets the exception and no
        // value.
        Record(nameof(IsLaterTo19));
        return LaterTo19;
    }

    public void CopyString(string stext) => Record(nameof(CopyString), stext);

    public void setVibrator(int index) => Record(nameof(setVibrator), index);

    public string getCountryZipCode() => Answer(nameof(getCountryZipCode), "64");

    public string getCountry() => Answer(nameof(getCountry), Country);

    public string getDisplayContry() => Answer(nameof(getDisplayContry), "New Zealand");

    public string getISO3Country() => Answer(nameof(getISO3Country), "NZL");

    private string Answer(string method, string value)
    {
        // The question itself is a call, so it is recorded even though the answer is fixed
        // beforehand.
        Record(method);
        return value;
    }

    private void Record(string method, params object[] arguments)
    {
        // Checked before the entry is added, so a call that throws leaves no trace in Calls.
        if (Failure is not null)
        {
            throw Failure;
        }

        Calls.Add((method, arguments));
    }
}
