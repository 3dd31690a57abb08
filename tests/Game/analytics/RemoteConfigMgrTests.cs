/*
 * Checks how the remote configuration accessors turn server text into integers and when they use
 * their fallbacks. The rig supplies a fake service whose values a test sets directly, and Read
 * maps an accessor's name to the property so that one theory can cover them all. Tests that expect
 * server values must call StartServices first, because until the set-up is done the accessors do
 * not use the service.
 */
using CorridorClash.Game.Analytics;

namespace CorridorClash.Tests.Game.Analytics;

public sealed class RemoteConfigMgrTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The fallback of each accessor. RemoteConfigExample has one too, although its key is not
    /// among the defaults handed to the service.
    /// </summary>
    public static TheoryData<string, int> Fallbacks => new()
    {
        { "ShowBannerRemoteConfig", 1 },
        { "ShowPopAdRemoteConfig", 1 },
        { "ShowRewardAdRemoteConfig", 1 },
        { "PopAdSpace", 30 },
        { "RewardAdReduceTime", 25 },
        { "ads_1stPop_lv", 5 },
        { "RemoteConfigExample", 1 },
    };

    /// <summary>
    /// Text is parsed as a 64-bit whole number and cut to its low 32 bits: 3000000000 - 4294967296
    /// gives -1294967296, 4294967298 - 4294967296 gives 2, and the largest 64-bit value, whose low
    /// bits are all ones, gives -1. A sign is accepted, but a fraction, a word, empty text or a
    /// leading space yields the fallback.
    /// </summary>
    public static TheoryData<string, string, string, int> ServerValues => new()
    {
        { "PopAdSpace", "cfg_ads_pop_intervalTime", "45", 45 },
        { "ShowPopAdRemoteConfig", "cfg_ads_pop_enable", "0", 0 },
        { "ShowBannerRemoteConfig", "cfg_ads_banner_enable", "2", 2 },
        { "ShowRewardAdRemoteConfig", "cfg_ads_rewarded_enable", "-1", -1 },
        { "RewardAdReduceTime", "cfg_ads_rewarded_reducedTime", "+12", 12 },
        { "ads_1stPop_lv", "ads_1stPop_lv", "3000000000", -1294967296 },
        { "ads_1stPop_lv", "ads_1stPop_lv", "4294967298", 2 },
        { "PopAdSpace", "cfg_ads_pop_intervalTime", "9223372036854775807", -1 },
        { "PopAdSpace", "cfg_ads_pop_intervalTime", "1.5", 30 },
        { "PopAdSpace", "cfg_ads_pop_intervalTime", "true", 30 },
        { "PopAdSpace", "cfg_ads_pop_intervalTime", "", 30 },
        { "PopAdSpace", "cfg_ads_pop_intervalTime", " 45", 30 },
        { "RemoteConfigExample", "RemoteConfigExample", "7", 7 },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void BeforeTheServiceIsSetUpEveryAccessorReturnsItsFallback(string accessor, int fallback)
    {
        // One frame starts the check but nothing completes it, so the 99s set next must stay
        // unread.
        _rig.World.RunFrame(0.02f);
        _rig.RemoteConfig.Values["cfg_ads_pop_intervalTime"] = "99";
        _rig.RemoteConfig.Values["RemoteConfigExample"] = "99";

        Assert.Equal(fallback, Read(accessor));
    }

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void WithoutAValueEveryAccessorReturnsItsFallback(string accessor, int fallback)
    {
        // The fake does not answer from the defaults it was given, so these numbers come from the
        // accessors themselves.
        _rig.StartServices();

        Assert.Equal(fallback, Read(accessor));
    }

    [Theory]
    [MemberData(nameof(ServerValues))]
    public void ServerValuesAreReadAsLowThirtyTwoBitsOfA64BitWholeNumber(
        string accessor, string key, string value, int expected)
    {
        _rig.StartServices();
        _rig.RemoteConfig.Values[key] = value;

        Assert.Equal(expected, Read(accessor));
        // Malformed text falls back silently; only a number too large for 64 bits is logged.
        Assert.Empty(_rig.Log.Errors);
    }

    [Fact]
    public void AWholeNumberBeyond64BitsFallsBackWithOneErrorLine()
    {
        _rig.StartServices();
        _rig.RemoteConfig.Values["cfg_ads_pop_intervalTime"] = "99999999999999999999";

        Assert.Equal(30, RemoteConfigMgr.Instance().PopAdSpace);
        // The second read must give 30 again without adding another error line.
        Assert.Equal(30, RemoteConfigMgr.Instance().PopAdSpace);

        var error = Assert.Single(_rig.Log.Errors);
        Assert.Contains("'cfg_ads_pop_intervalTime'", error);
    }

    [Fact]
    public void AValueChangedMidRunCountsFromTheNextRead()
    {
        _rig.StartServices();
        var config = RemoteConfigMgr.Instance();
        _rig.RemoteConfig.Values["ads_1stPop_lv"] = "8";
        // Read before the change, so the pair 8 and 2 shows that the accessor looks the value up
        // on each read and caches nothing.
        var first = config.ads_1stPop_lv;

        _rig.RemoteConfig.Values["ads_1stPop_lv"] = "2";

        Assert.Equal((8, 2), (first, config.ads_1stPop_lv));
    }

    private static int Read(string accessor)
    {
        var config = RemoteConfigMgr.Instance();
        // An unknown name throws, so a misspelt row in the theory data fails instead of passing on
        // some default number.
        return accessor switch
        {
            "ShowBannerRemoteConfig" => config.ShowBannerRemoteConfig,
            "ShowPopAdRemoteConfig" => config.ShowPopAdRemoteConfig,
            "ShowRewardAdRemoteConfig" => config.ShowRewardAdRemoteConfig,
            "PopAdSpace" => config.PopAdSpace,
            "RewardAdReduceTime" => config.RewardAdReduceTime,
            "ads_1stPop_lv" => config.ads_1stPop_lv,
            "RemoteConfigExample" => config.RemoteConfigExample,
            _ => throw new ArgumentOutOfRangeException(nameof(accessor), accessor, null),
        };
    }
}
