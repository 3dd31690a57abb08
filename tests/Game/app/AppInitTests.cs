/*
 * Tests the start-up component, which runs its whole creation step when it is added to an object
 * and afterwards counts play time frame by frame. Creation starts analytics, loads the level
 * catalogue, counts the login and publishes the instance, in that order. After that, scaled frame
 * time builds up to sixty seconds, at which point a minute is stored and reported. The constructor
 * must register the services and level files first, because creation uses them at once.
 */
using CorridorClash.Engine.Resources;
using CorridorClash.Game.Analytics;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Tests.Game.Analytics;
using CorridorClash.Tests.Game.Levels;

namespace CorridorClash.Tests.Game.App;

public sealed class AppInitTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();
    /// <summary>
    /// Filled by the file set's Reading callback, so each entry is a snapshot of the state at the
    /// moment a file was read.
    /// </summary>
    private readonly List<string> _seenByCatalogueLoad = new();

    public AppInitTests()
    {
        _rig.StartServices();
        var catalogue = LevelTexts.Catalogue((1, 0, 10), (2, 1, 20));
        var files = new LevelFileSet
        {
            // What the creation step had done by the time it loaded the catalogue.
            Reading = _ => _seenByCatalogueLoad.Add($"flurry starts={_rig.Flurry.Starts} logins={PlayerPrefsManager.Instance().LoginTimes} "
                                                  + $"instance={AppInit.Instance is not null}"),
        };
        files[LevelFiles.CataloguePath] = catalogue;
        _rig.World.Services.Set<IResourceProvider>(files);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void CreationStartsAnalyticsThenLoadsTheCatalogueThenCountsTheLoginThenPublishesItself()
    {
        // The instance is static, so this also shows that nothing was left over from an earlier
        // test.
        Assert.Null(AppInit.Instance);

        var init = Create();

        // A single entry means one read, made when Flurry had started but neither the login nor
        // the instance was in place. That fixes the order, which the end state alone could not
        // show.
        Assert.Equal(["flurry starts=1 logins=0 instance=False"], _seenByCatalogueLoad);
        Assert.Same(init, AppInit.Instance);
        Assert.Equal(2, LevelsInfoMgr.Instance.MaxLv);
        Assert.Equal(1, PlayerPrefsManager.Instance().LoginTimes);
        Assert.Equal(1, PlayerPrefsManager.Instance().LoginDays);
        Assert.True(FlurryMgr.Instance.EnableLogLoginEvent);
        Assert.Equal(AnalyticsRig.FlurryKey, _rig.Flurry.ApiKey);
    }

    /// <summary>
    /// 239 frames of 0.25 s make 59.75 s and no minute; frame 240 reaches 60, counts one and resets
    /// the timer, and frame 241 leaves 0.25. The 0.02 s cases stay ten frames either side of 3,000,
    /// because 0.02 is not exact in binary and the sum may cross 60 a frame early or late.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 239, 0, 59.75f)]
    [InlineData(0.25f, 240, 1, 0f)]
    [InlineData(0.25f, 241, 1, 0.25f)]
    [InlineData(0.25f, 720, 3, 0f)]
    [InlineData(0.02f, 2_990, 0, 59.8f)]
    [InlineData(0.02f, 3_010, 1, 0.2f)]
    public void EverySixtySecondsOfFrameTimeCountOneMinute(float frame, int frames, int minutes, float passed)
    {
        var init = Create();

        Run(frames, frame);

        Assert.Equal(minutes, init.RecordedMinutes);
        Assert.Equal(passed, init.GamePassedTime, 0.05f);
        // For zero minutes the range is empty, so no report at all is expected.
        Assert.Equal(Enumerable.Range(1, minutes).Select(m => $"flu:lastTime totalTime_mn={m}"), PlayTimeReports());
    }

    [Fact]
    public void ALongFrameAcrossTheMinuteDropsWhatLayBeyondIt()
    {
        var init = Create();
        Run(239, 0.25f);
        Assert.Equal(59.75f, init.GamePassedTime);

        // 59.75 + 0.3 = 60.05, and the 0.05 beyond the minute is not carried over: the timer
        // restarts at exactly 0.
        _rig.World.RunFrame(0.3f);

        Assert.Equal(1, init.RecordedMinutes);
        Assert.Equal(0f, init.GamePassedTime);
    }

    [Fact]
    public void MinutesAddUpAcrossRunsInTheStore()
    {
        _rig.Store.SetInt(PreferenceKeys.RecordedMinutes, 41);
        var init = Create();

        Run(480, 0.25f);

        Assert.Equal(43, init.RecordedMinutes);
        // The key is written out here although the seed uses the constant, so a changed constant
        // would be noticed. 480 frames of 0.25 s are two minutes, taking the stored 41 to 43.
        Assert.Equal(43, _rig.Store.GetInt("RecordedMinutes", 0));
        Assert.Equal(["flu:lastTime totalTime_mn=42", "flu:lastTime totalTime_mn=43"], PlayTimeReports());
    }

    /// <summary>
    /// At half speed 480 frames give 480 * 0.25 * 0.5 = 60 s and one minute, while 479 give 59.875
    /// s and none. At scale 0 no time passes however many frames run.
    /// </summary>
    [Theory]
    [InlineData(0f, 2_000, 0)]
    [InlineData(0.5f, 479, 0)]
    [InlineData(0.5f, 480, 1)]
    public void PlayTimeFollowsTheTimeScale(float timeScale, int frames, int minutes)
    {
        var init = Create();
        _rig.World.Time.TimeScale = timeScale;

        Run(frames, 0.25f);

        Assert.Equal(minutes, init.RecordedMinutes);
    }

    [Fact]
    public void ADestroyedStartUpObjectIsNoLongerTheInstance()
    {
        var init = Create();

        _rig.World.Destroy(init.Owner);
        _rig.World.RunFrame(0.02f);

        Assert.Null(AppInit.Instance);
    }

    private AppInit Create() => _rig.World.CreateObject(nameof(AppInit)).AddComponent<AppInit>();

    private void Run(int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            _rig.World.RunFrame(seconds);
        }
    }

    /// <summary>
    /// The space after "lastTime" keeps out the "flu:lastTime_24h" reports that the same minute can
    /// send.
    /// </summary>
    private List<string> PlayTimeReports() =>
        _rig.Tape.Lines.Where(l => l.StartsWith("flu:lastTime ", StringComparison.Ordinal)).ToList();
}
