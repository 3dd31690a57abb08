using System.Globalization;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Game.App;
using static CorridorClash.Game.Analytics.AnalyticsSinks;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// The events of an advertisement revenue report: where the impression came from, and the running revenue
/// total of its format, kept as a float sum in the preference store.
/// </summary>
internal sealed class RevenueEvents(EventCounters counters)
{
    /// <summary>
    /// Sends the impression's sources, each as the "default" parameter: network, DSP, waterfall and waterfall
    /// test names, to the "am_", "mt_", "flu_" and then "fb_" sinks. A missing name is sent as empty text.
    /// </summary>
    public void SendAdRevenueSources(string? network, string? dspName, string? waterfall, string? waterfallTest)
    {
        string[] values = [network ?? "", dspName ?? "", waterfall ?? "", waterfallTest ?? ""];
        SendSources(Am, "am_", values);
        SendSources(Mt, "mt_", values);
        SendSources(Flu, "flu_", values);
        SendSources(Fb, "fb_", values);
    }

    /// <summary>
    /// Adds one impression's <paramref name="revenue"/> (converted to a 32-bit float) to the running total of
    /// its format, stores the total and sends it as "defalut" (so spelled) in its text form to the "am_",
    /// "flu_", "fb_" and "mt_" sinks. Returns the new total. A revenue that is negative or not a number is
    /// refused with an error line: the total only ever grows, and one NaN would spoil it for good.
    /// </summary>
    public float AddAdRevenue(AdRevenueType type, double revenue)
    {
        var (key, suffix) = RevenueSlot(type);
        var store = counters.Store;
        var total = store.GetFloat(key, 0);
        var amount = (float)revenue;
        if (!float.IsFinite(amount) || amount < 0)
        {
            Log.Error($"FlurryMgr: a {suffix} revenue that is not a non-negative number was ignored");
            return total;
        }

        total += amount;
        store.SetFloat(key, total);
        var text = RevenueText(total);
        Am("am_adRevenue_" + suffix, "defalut", text);
        Flu("flu_adRevenue_" + suffix, "defalut", text);
        Fb("fb_adRevenue_" + suffix, "defalut", text);
        Mt("mt_adRevenue_" + suffix, "defalut", text);
        return total;
    }

    /// <summary>
    /// The shortest text that reads back as the same float, with a decimal point whatever the device's
    /// language: 0.0042, and exponent notation for tiny values (1.5E-05).
    /// </summary>
    public static string RevenueText(float total) => total.ToString(CultureInfo.InvariantCulture);

    private static (string Key, string Suffix) RevenueSlot(AdRevenueType type) => type switch
    {
        AdRevenueType.Banner => (PreferenceKeys.AdEventBannerRevenue, "ban"),
        AdRevenueType.Interstitial => (PreferenceKeys.AdEventPopRevenue, "pop"),
        AdRevenueType.Rewarded => (PreferenceKeys.AdEventRewardAdRevenue, "rew"),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not an advertisement format"),
    };

    private static void SendSources(Action<string, string, string> sink, string prefix, string[] values)
    {
        sink(prefix + "ads_revenue_network", "default", values[0]);
        sink(prefix + "ads_revenue_dspName", "default", values[1]);
        sink(prefix + "ads_revenue_waterfall", "default", values[2]);
        sink(prefix + "ads_revenue_waterfall_test", "default", values[3]);
    }
}
