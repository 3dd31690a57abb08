/*
 * Checks the analytics events sent for interstitials, rewarded videos and banner clicks, and which
 * event groups end with a flush. A test seeds the stored counters, calls one catalogue method and
 * compares the tape, where the prefix before the colon names the receiving channel. Counters are
 * raised before sending, so a test that wants count n in the events stores n - 1. Run turns an
 * operation name from the theory data into the matching catalogue call.
 */
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.Analytics;

public sealed class AdEventsTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public AdEventsTests()
    {
        _rig.StartServices();
        // The 12 comes back as totalTime_mn=12 in the expected lines.
        _rig.Store.SetInt(PreferenceKeys.RecordedMinutes, 12);
        _rig.Store.SetInt(PreferenceKeys.LoginDays24Hours, 14);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The count goes from 10 to 11 and is sent plain to the first event and padded to three
    /// digits, 011, in the \"default\" values. The whole list is compared, so a change of order
    /// fails too.
    /// </summary>
    [Fact]
    public void AnInterstitialOpportunityIsCountedAndSent()
    {
        _rig.Store.SetInt(PreferenceKeys.FlurryEventPopAdsRequestCount, 10);

        _rig.Catalogue.Ads_Pop_Total();

        Assert.Equal(
        [
            "flu:ads_pop_total totalCount=11",
            "flu:ads_pop_total totalTime_mn=12",
            "fb:fb_pop_total default=011",
            "fb:am_ads_pop",
            "am:am_pop_total default=011",
            "am:am_ads_pop",
            "mt:mt_pop_total default=011",
            "mt:mt_ads_pop",
            "flu:flu_pop_total default=011",
            "flu:flu_ads_pop",
        ], _rig.Tape.Lines);
        Assert.Equal(11, _rig.Catalogue.Counters.PopAdsRequestCount);
    }

    /// <summary>
    /// Of these counts 2, 10, 15 and 20 are milestones, while 11 and 21 are not. A milestone adds
    /// four lines, and the underscore after \"total\" in the filter keeps the plain total events
    /// out of the count.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(15, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void InterstitialDisplayMilestones(int count, bool milestone)
    {
        _rig.Store.SetInt(PreferenceKeys.FlurryEventPopAdsRealShowCount, count - 1);

        _rig.Catalogue.Ads_Pop_Total_Real();

        Assert.Equal(milestone ? 4 : 0, _rig.Tape.Lines.Count(l => l.Contains("_ads_popR_total_")));
        Assert.DoesNotContain(_rig.Tape.Lines, l => l.Contains("login"));
    }

    [Fact]
    public void ARewardedDisplayIsCountedWithTwoEvents()
    {
        _rig.Catalogue.Ads_Rew_Total_Show();

        Assert.Equal(["flu:ads_rew_total_show totalCount=1", "flu:ads_rew_total_show totalTime_mn=12"],
            _rig.Tape.Lines);
        Assert.Equal(1, _rig.Store.GetInt("FlurryEvent_RewAdsShowCount", 0));
    }

    /// <summary>
    /// Going from 4 to 5 sends fourteen ordinary lines and then four milestone lines. The order is
    /// not the same for all channels: the flu lines put the plain event before its total, while fb,
    /// am and mt put the total first.
    /// </summary>
    [Fact]
    public void ARewardIsCountedAndSentWithItsMilestone()
    {
        _rig.Store.SetInt(PreferenceKeys.FlurryEventRewAdsFinishCount, 4);

        _rig.Catalogue.Ads_Rew_Total_Finish();

        Assert.Equal(
        [
            "flu:ads_rew_total_finish totalCount=5",
            "flu:ads_rew_total_finish totalTime_mn=12",
            "fb:fb_ads_rewF_total default=005",
            "fb:fb_ads_rewF",
            "fb:am_adCount_rew",
            "am:am_ads_rewF_total default=005",
            "am:am_ads_rewF",
            "am:am_adCount_rew",
            "mt:mt_ads_rewF_total default=005",
            "mt:mt_ads_rewF",
            "mt:mt_adCount_rew",
            "flu:flu_ads_rewF",
            "flu:flu_ads_rewF_total default=005",
            "flu:am_adCount_rew",
            "am:am_ads_rewF_total_5",
            "fb:fb_ads_rewF_total_5",
            "mt:mt_ads_rewF_total_5",
            "flu:flu_ads_rewF_total_5",
        ], _rig.Tape.Lines);
    }

    /// <summary>
    /// 5 is a milestone in the test above and 10 is one here, but 6 is not, so the steps do not
    /// simply go up by one.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(10, true)]
    public void RewardMilestonesSkipSixToNine(int count, bool milestone)
    {
        _rig.Store.SetInt(PreferenceKeys.FlurryEventRewAdsFinishCount, count - 1);

        _rig.Catalogue.Ads_Rew_Total_Finish();

        Assert.Equal(milestone ? 4 : 0, _rig.Tape.Lines.Count(l => l.Contains("_ads_rewF_total_")));
    }

    /// <summary>
    /// A click sends one line to each of the four channels and carries no count.
    /// </summary>
    [Fact]
    public void ABannerClickSendsTheClickFamily()
    {
        _rig.Catalogue.SendBannerClick();

        Assert.Equal(["am:am_ads_ban_click", "fb:fb_ads_ban_click", "mt:mt_ads_ban_click", "flu:flu_ads_ban_click"],
            _rig.Tape.Lines);
    }

    /// <summary>
    /// These names must match the cases in Run, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Flushing => ["StartGame", "FinishGame", "RRDay", "RRDay_24h", "OnLogin", "OnLoginForAd", "OnFirstOpenAfterLoad"];

    public static TheoryData<string> NotFlushing => ["PlayerPlayedTime", "Ads_Pop_Total", "Ads_Rew_Total_Show", "Ads_Rew_Total_Finish", "RetryGame"];

    [Theory]
    [MemberData(nameof(Flushing))]
    public void EventGroupsEndWithTheQueueFlushThenTheBufferSend(string operation)
    {
        Run(operation);

        var lines = _rig.Tape.Lines;
        // The two flushes must be the last lines, mt before am. The count below also rules out an
        // earlier flush in the middle of the group.
        Assert.Equal(["mt:flush", "am:flush"], lines.Skip(lines.Count - 2));
        Assert.Equal(2, lines.Count(l => l.EndsWith(":flush", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(NotFlushing))]
    public void SomeGroupsAreNotFlushed(string operation)
    {
        Run(operation);

        // Without this check an operation that sent nothing would pass as not flushed.
        Assert.NotEmpty(_rig.Tape.Lines);
        Assert.DoesNotContain(_rig.Tape.Lines, l => l.EndsWith(":flush", StringComparison.Ordinal));
    }

    /// <summary>
    /// The login switch is turned on and one earlier login is stored for all operations alike, so
    /// no case needs a setup of its own. Both must be in place before the call.
    /// </summary>
    private void Run(string operation)
    {
        var catalogue = _rig.Catalogue;
        catalogue.EnableLogLoginEvent = true;
        _rig.Store.SetInt(PreferenceKeys.FlurryEventLoginTotal, 1);
        switch (operation)
        {
            case "StartGame": catalogue.StartGame(3); break;
            case "FinishGame": catalogue.FinishGame(3, true); break;
            case "RRDay": catalogue.RRDay(2); break;
            case "RRDay_24h": catalogue.RRDay_24h(2); break;
            case "OnLogin": catalogue.OnLogin(2); break;
            case "OnLoginForAd": catalogue.OnLoginForAd(); break;
            case "OnFirstOpenAfterLoad": catalogue.OnFirstOpenAfterLoad(); break;
            case "PlayerPlayedTime": catalogue.PlayerPlayedTime(2); break;
            case "Ads_Pop_Total": catalogue.Ads_Pop_Total(); break;
            case "Ads_Rew_Total_Show": catalogue.Ads_Rew_Total_Show(); break;
            case "Ads_Rew_Total_Finish": catalogue.Ads_Rew_Total_Finish(); break;
            case "RetryGame": catalogue.RetryGame(2); break;
            default: throw new ArgumentOutOfRangeException(nameof(operation), operation, null);
        }
    }
}
