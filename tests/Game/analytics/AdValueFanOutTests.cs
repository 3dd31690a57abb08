/*
 * Checks that writing PlayerAdValue stores the number and sends a fixed run of events, with extra
 * ones at milestones. The expected lists come from two helpers, NineEvents for what each write
 * sends and Milestones for the four lines added at values such as 10 and 20. The setter does the
 * sending, so even a plain assignment in a test fills the tape.
 */
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.Analytics;

public sealed class AdValueFanOutTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public AdValueFanOutTests() => _rig.StartServices();

    /// <summary>
    /// Events carry the whole part, so 10.75 sends the same lines as 10 while the store keeps
    /// 10.75. 9, 41 and 100 add no milestone lines.
    /// </summary>
    public static TheoryData<float, string[]> Writes => new()
    {
        { 9f, [.. NineEvents(9)] },
        { 10f, [.. NineEvents(10), .. Milestones(10)] },
        { 10.75f, [.. NineEvents(10), .. Milestones(10)] },
        { 20f, [.. NineEvents(20), .. Milestones(20)] },
        { 41f, [.. NineEvents(41)] },
        { 100f, [.. NineEvents(100)] },
    };

    public void Dispose() => _rig.Dispose();

    [Theory]
    [MemberData(nameof(Writes))]
    public void WritingTheAdValueSendsItsEventsInOrder(float value, string[] expected)
    {
        PlayerPrefsManager.Instance().PlayerAdValue = value;

        Assert.Equal(expected, _rig.Tape.Lines);
        Assert.Equal(value, _rig.Store.GetFloat("PlayerAdValue", 0));
    }

    /// <summary>
    /// The writes are 9, 10 and 11, and just the middle one sends the four milestone lines.
    /// Clearing the tape before each write keeps the counts apart.
    /// </summary>
    [Fact]
    public void StepsOfOneFromEightSendTheTenMilestoneOnceOnTheWriteOfTen()
    {
        var prefs = PlayerPrefsManager.Instance();
        prefs.PlayerAdValue = 8;
        var perWrite = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            _rig.Tape.Clear();
            prefs.PlayerAdValue += 1;
            perWrite.Add(_rig.Tape.Lines.Count(l => l.Contains("ads_value_total_10")));
        }

        Assert.Equal([0, 4, 0], perWrite);
        Assert.Equal(11f, prefs.PlayerAdValue);
    }

    [Fact]
    public void TheValueIsStoredBeforeTheFirstEventGoesOut()
    {
        var seen = new List<float>();
        // The store is read as each Flurry event goes out. The fallback of -1 would show up if
        // nothing had been stored yet, and three of the nine events pass through Flurry.
        _rig.Flurry.BeforeEvent = name => seen.Add(_rig.Store.GetFloat("PlayerAdValue", -1));

        PlayerPrefsManager.Instance().PlayerAdValue = 3;

        Assert.Equal([3f, 3f, 3f], seen);
    }

    /// <summary>
    /// The prefix depends on whether n is below ten: 9 gives 009, 41 gives 041 and 100 gives 0100.
    /// </summary>
    private static IEnumerable<string> NineEvents(int n)
    {
        var fmt = n < 10 ? "00" + n : "0" + n;
        return
        [
            $"flu:ads_value_total {n}=",
            $"fb:fb_ads_value_total default={fmt}",
            "fb:fb_ads_value",
            $"am:am_ads_value_total default={fmt}",
            "am:am_ads_value",
            $"mt:mt_ads_value_total default={fmt}",
            "mt:mt_ads_value",
            $"flu:flu_ads_value_total default={fmt}",
            "flu:flu_ads_value",
        ];
    }

    private static IEnumerable<string> Milestones(int n) =>
    [
        $"am:am_ads_value_total_{n}",
        $"fb:fb_ads_value_total_{n}",
        $"mt:mt_ads_value_total_{n}",
        $"flu:flu_ads_value_total_{n}",
    ];
}
