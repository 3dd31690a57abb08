/*
 * Exercises the start-up of the analytics manager against fake services, one hand-run frame at a
 * time. The first frame starts the dependency check, the check's continuation sets up Firebase and
 * the remote fetch off the main thread, and a later frame lets the main thread see the outcome.
 * Most tests take that path through StartServices, while those that need the check still pending
 * run the frames and JoinCheck themselves. Assertions read the tape, the captured log and the
 * thread ids the fakes keep.
 */
using CorridorClash.Contracts.Analytics;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.Analytics;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheCheckRunsBeforeTheFirstFrameAndItsResultIsSeenOnTheMainThreadAfterwards()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // Without CompleteAtOnce the check stays pending, so these frames start it but cannot
        // bring a result.
        _rig.World.RunFrame(0.02f);
        _rig.World.RunFrame(0.02f);
        Assert.NotNull(_rig.Manager!.DependencyCheck);
        Assert.False(AnalyticsManager.FirebaseInitialized);
        // Logged while the flag is still false, this event is dropped, not queued: the tape at the
        // end holds fb_late but no fb_early.
        FirebaseEventMgr.Instance().LogFirebaseAnalytics("fb_early");

        // The check ends on another thread, as the service's own task would.
        AnalyticsRig.OnWorkerThread(() => _rig.Firebase.CompleteCheck(DependencyStatus.Available));
        // The order matters: the join makes sure the worker has finished, and the frame then gives
        // the main thread a turn before the flag is read.
        _rig.JoinCheck();
        _rig.World.RunFrame(0.02f);
        FirebaseEventMgr.Instance().LogFirebaseAnalytics("fb_late");

        Assert.True(AnalyticsManager.FirebaseInitialized);
        Assert.Equal(DependencyStatus.Available, _rig.Manager.DependencyStatus);
        Assert.NotEqual(mainThread, _rig.Firebase.CollectionThreadId);
        Assert.NotEqual(mainThread, _rig.RemoteConfig.FetchThreadId);
        // StartServices would have cleared the tape; here it is untouched, so the start-up lines
        // show, with the tracker's set-up ahead of Firebase's.
        Assert.Equal(["mt:init", "mt:debug off", "fb:collection on", "fb:login", "fb:fb_late"], _rig.Tape.Lines);
    }

    [Fact]
    public void TheFetchIsReportedAndActivatedOnTheMainThreadInTheFrameAfterItEnds()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        _rig.StartServices();
        // The filter "etch" matches both spellings in the log, FetchData and RetchCompleted.
        Assert.Equal(["FetchData........"], _rig.Log.Infos.Where(l => l.Contains("etch")));

        _rig.RemoteConfig.CompleteFetch();
        // Ending the fetch activates nothing by itself, as activation waits for a frame. The
        // second frame then shows that it happens once, not in each frame.
        Assert.Equal(0, _rig.RemoteConfig.Activations);
        _rig.World.RunFrame(0.02f);
        _rig.World.RunFrame(0.02f);

        Assert.Equal(["FetchData........", "RetchCompleted"], _rig.Log.Infos.Where(l => l.Contains("etch")));
        Assert.Equal(1, _rig.RemoteConfig.Activations);
        Assert.Equal(mainThread, _rig.RemoteConfig.ActivateThreadId);
        Assert.Equal(TimeSpan.Zero, _rig.RemoteConfig.FetchExpiry);
    }

    [Fact]
    public void TheDefaultsAreTheSixKeysInOrder()
    {
        _rig.StartServices();

        // The fake appends the defaults as it enumerates them, so this comparison also fixes their
        // order.
        Assert.Equal(
        [
            KeyValuePair.Create<string, object>("cfg_ads_banner_enable", 1),
            KeyValuePair.Create<string, object>("cfg_ads_pop_enable", 1),
            KeyValuePair.Create<string, object>("cfg_ads_rewarded_enable", 1),
            KeyValuePair.Create<string, object>("cfg_ads_pop_intervalTime", 30),
            KeyValuePair.Create<string, object>("cfg_ads_rewarded_reducedTime", 25),
            KeyValuePair.Create<string, object>("ads_1stPop_lv", 5),
        ], _rig.RemoteConfig.Defaults);
    }

    [Theory]
    [InlineData("fail", "RetchFailed")]
    [InlineData("cancel", "RetchCanceled")]
    public void AFetchThatDoesNotSucceedIsReportedAndNotActivated(string ending, string line)
    {
        _rig.StartServices();

        // A failed fetch sets the status to Failure, whereas a cancelled one leaves it at Pending,
        // so the two endings reach the game differently.
        if (ending == "fail")
        {
            _rig.RemoteConfig.FailFetch();
        }
        else
        {
            _rig.RemoteConfig.CancelFetch();
        }

        _rig.World.RunFrame(0.02f);

        Assert.Equal(["FetchData........", line], _rig.Log.Infos.Where(l => l.Contains("etch")));
        Assert.Equal(0, _rig.RemoteConfig.Activations);
        // Both endings are reported as information, not as errors.
        Assert.Empty(_rig.Log.Errors);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableUpdateRequired)]
    public void AFailedCheckDropsEveryFirebaseEventWithOneErrorLine(DependencyStatus status)
    {
        // With 90 on the server side, reading 30 below proves that the accessor ignores the
        // service after a failed check.
        _rig.RemoteConfig.Values["cfg_ads_pop_intervalTime"] = "90";
        _rig.StartServices(status);

        _rig.Catalogue.StartGame(1);
        _rig.Catalogue.FinishGame(1, win: false);
        PlayerPrefsManager.Instance().PlayerAdValue = 10;
        _rig.World.RunFrame(0.02f);

        Assert.Equal(["Could not resolve all Firebase dependencies: " + status], _rig.Log.Errors);
        Assert.DoesNotContain(_rig.Tape.Lines, l => l.StartsWith("fb:", StringComparison.Ordinal));
        // The other sinks keep working: the lost level still reaches AppMetrica.
        Assert.Contains("am:am_level_fail default=001", _rig.Tape.Lines);
        Assert.False(AnalyticsManager.FirebaseInitialized);
        Assert.Empty(_rig.RemoteConfig.Defaults);
        Assert.Null(_rig.RemoteConfig.FetchExpiry);
        Assert.Equal(30, RemoteConfigMgr.Instance().PopAdSpace);
        Assert.DoesNotContain("FetchData........", _rig.Log.Infos);
    }

    [Fact]
    public void ACheckThatThrowsCountsAsUnavailable()
    {
        _rig.World.RunFrame(0.02f);

        // A faulted task carries no status, so the manager has to report UnavailableOther in its
        // place.
        _rig.Firebase.FailCheck(new InvalidOperationException("broken"));
        _rig.JoinCheck();
        _rig.World.RunFrame(0.02f);

        Assert.Equal(["Could not resolve all Firebase dependencies: UnavailableOther"], _rig.Log.Errors);
        Assert.False(AnalyticsManager.FirebaseInitialized);
    }

    [Fact]
    public void TheFlagEndsWithTheWorld()
    {
        _rig.StartServices();
        Assert.True(AnalyticsManager.FirebaseInitialized);

        _rig.World.Dispose();

        // The flag is read through the type, not an instance, so it can still be asked after the
        // world is gone and must then be false.
        Assert.False(AnalyticsManager.FirebaseInitialized);
    }

    [Fact]
    public void ASecondManagerDoesNotRunTheCheckAgain()
    {
        _rig.StartServices();
        var second = _rig.World.CreateObject("Again").AddComponent<AnalyticsManager>();
        _rig.World.RunFrame(0.02f);

        // A null task shows that the second manager started no check, and the single fetch line
        // that no second fetch followed.
        Assert.Null(second.DependencyCheck);
        Assert.Single(_rig.Log.Infos, l => l == "FetchData........");
    }
}
