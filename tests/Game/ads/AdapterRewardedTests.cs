
/*
 * Plays rewarded-advert moments through the fake mediation service and checks which pending
 * handlers of the adapter run and which stay set. The constructor gives the adapter three handlers
 * that write to one shared list, after bringing the service up and emptying its records. Fire
 * raises a moment on a worker thread, where the adapter only queues its reaction; RunFrame then
 * delivers it on the test's thread, so a test has to run a frame before it asserts on the outcome.
 */
namespace CorridorClash.Tests.Game.Ads;

/// <summary>The orders in which the service may report a rewarded advert's moments, and what the requester hears.</summary>
public sealed class AdapterRewardedTests : IDisposable
{
    private readonly AdsRig _rig = new();
    private readonly List<string> _heard = new();

    public AdapterRewardedTests()
    {
        // Initialising loads a rewarded advert by itself, so the calls are cleared after it;
        // otherwise the tests that compare the whole call list would see one load too many.
        _rig.InitialiseSdk();
        _rig.Sdk.ClearCalls();
        _rig.Tape.Clear();
        _rig.Adapter.EventRewardShow = () => _heard.Add("shown");
        _rig.Adapter.EventRewarded = () => _heard.Add("paid");
        _rig.Adapter.EventClosedAd = () => _heard.Add("closed");
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The first array is what the service reports, the second what the requester hears. A failed
    /// display uses up no handler, so in the last row the later reward and close still run theirs.
    /// </summary>
    public static TheoryData<string[], string[]> Orders => new()
    {
        { ["displayed", "reward", "hidden"], ["shown", "paid", "closed"] },
        { ["displayed", "hidden", "reward"], ["shown", "closed"] },
        { ["reward", "hidden"], ["paid", "closed"] },
        { ["hidden", "reward"], ["closed"] },
        { ["displayed", "displayed", "reward", "reward", "hidden", "hidden"], ["shown", "paid", "closed"] },
        { ["displayed", "failed", "reward", "hidden"], ["shown", "paid", "closed"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EachPendingHandlerRunsAtMostOnceAndARewardAfterTheCloseIsNotPaid(string[] moments, string[] heard)
    {
        foreach (var moment in moments)
        {
            Fire(moment);
        }

        // The whole row is delivered in this one frame, so the outcome rests on the order within
        // the queue and not on frame boundaries.
        _rig.RunFrame();

        Assert.Equal(heard, _heard);
        // Only the shown moment clears the shown handler.
        Assert.Equal(moments.Contains("displayed"), _rig.Adapter.EventRewardShow is null);
        // Holds for the unpaid rows too: in "hidden, reward" the close drops the reward handler
        // without running it.
        Assert.Null(_rig.Adapter.EventRewarded);
        Assert.Null(_rig.Adapter.EventClosedAd);
    }

    [Fact]
    public void ARewardCountsTheFinishAndThreeValuePointsEvenWhenItCameTooLateToBePaid()
    {
        var points = _rig.Prefs.PlayerAdValue;

        Fire("hidden");
        Fire("reward");
        _rig.RunFrame();

        Assert.Equal(points + 3f, _rig.Prefs.PlayerAdValue);
        Assert.Contains("flu:ads_rew_total_finish totalCount=1", _rig.Tape.Lines);
        // The three points appear on the tape as three separate lines, not one line with a total.
        Assert.Equal(3, _rig.Tape.Lines.Count(l => l == "flu:flu_ads_value"));
    }

    [Fact]
    public void TheShownMomentIsCountedAfterItsHandler()
    {
        // Reading the store from inside the handler exposes the order: 0 here and 1 after the
        // frame means the count is written once the handler has returned.
        _rig.Adapter.EventRewardShow = () => _heard.Add("shown at count " + _rig.Store.GetInt("FlurryEvent_RewAdsShowCount", 0));

        Fire("displayed");
        _rig.RunFrame();

        Assert.Equal(["shown at count 0"], _heard);
        Assert.Equal(1, _rig.Store.GetInt("FlurryEvent_RewAdsShowCount", 0));
    }

    [Fact]
    public void AFailedDisplayLoadsAgainAndKeepsTheHandlersPending()
    {
        Fire("failed");
        _rig.RunFrame();

        Assert.Equal([$"loadRewarded {AdsRig.RewardUnit}"], _rig.Sdk.Calls);
        Assert.NotNull(_rig.Adapter.EventRewardShow);
        Assert.NotNull(_rig.Adapter.EventRewarded);
        Assert.NotNull(_rig.Adapter.EventClosedAd);
        Assert.Empty(_heard);
    }

    [Fact]
    public void ACloseLoadsTheNextRewardedAdvert()
    {
        Fire("hidden");
        _rig.RunFrame();

        Assert.Equal([$"loadRewarded {AdsRig.RewardUnit}"], _rig.Sdk.Calls);
    }

    [Fact]
    public void AHandlerThatStartsTheNextRequestKeepsItsNewHandlers()
    {
        // The handler replaces itself while it runs. The adapter has to clear the field before
        // invoking it; clearing afterwards would wipe the new handler and the second close would
        // go unheard.
        _rig.Adapter.EventClosedAd = () =>
        {
            _heard.Add("closed");
            _rig.Adapter.EventClosedAd = () => _heard.Add("next closed");
        };

        Fire("hidden");
        _rig.RunFrame();
        Fire("hidden");
        _rig.RunFrame();

        Assert.Equal(["closed", "next closed"], _heard);
    }

    [Fact]
    public void AShowRequestWithNothingReadyLeavesThePendingHandlersInPlace()
    {
        _rig.Sdk.RewardedReady = false;

        _rig.Adapter.ShowRewardedAd();

        // An empty list also shows that the refused request starts no load.
        Assert.Empty(_rig.Sdk.Calls);
        Assert.NotNull(_rig.Adapter.EventRewarded);
    }

    private void Fire(string moment)
    {
        switch (moment)
        {
            case "displayed":
                _rig.Sdk.FireRewardedDisplayed(AdsRig.RewardUnit);
                break;
            case "reward":
                _rig.Sdk.FireRewardedReward(AdsRig.RewardUnit);
                break;
            case "hidden":
                _rig.Sdk.FireRewardedHidden(AdsRig.RewardUnit);
                break;
            case "failed":
                _rig.Sdk.FireRewardedDisplayFailed(AdsRig.RewardUnit);
                break;
            default:
                // A misspelt moment in a data row fails the test instead of silently firing
                // nothing.
                throw new ArgumentOutOfRangeException(nameof(moment), moment, null);
        }
    }
}
