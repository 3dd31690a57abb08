/*
 * Follows SceneLoadMgr through background and immediate scene switches, frame by frame. The world
 * knows three scenes: "Here" is active at the start, "Next" needs two data files and "Plain" needs
 * none. Reading happens in the background, so the tests hold files back or wait for the reader
 * before running a frame, which makes the progress seen in that frame predictable. A loaded scene
 * waits at 0.9 until permission is given, is released in one frame and becomes active in the next.
 */
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Tests.Engine.Scene;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Game.App;

public sealed class SceneLoadMgrTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly World _world = new();
    private readonly GatedResources _resources = new GatedResources()
        .Add("Data/First.json", "{}")
        .Add("Data/Second.json", "{}");
    /// <summary>
    /// The callbacks add the scene active when they run, so the list shows both how often and at
    /// what point completion came.
    /// </summary>
    private readonly List<string> _completions = new();

    public SceneLoadMgrTests()
    {
        _world.Services.Set<IResourceProvider>(_resources);
        _world.Scenes.Register("Here", w => w.CreateObject("Splash"));
        _world.Scenes.Register("Next", w => w.CreateObject("Board"), ["Data/First", "Data/Second"]);
        _world.Scenes.Register("Plain", w => w.CreateObject("Plain"));
        _world.Scenes.LoadScene("Here");
        // A requested scene becomes active when a frame runs, so without this one "Here" would not
        // yet be the current scene.
        _world.RunFrame(0.02f);
        // The object is created after the switch to "Here" and must outlive the later switch. Its
        // name is checked among the roots at the end of the first test.
        Loader = _world.CreateObject(nameof(SceneLoadMgr)).AddComponent<SceneLoadMgr>();
    }

    private SceneLoadMgr Loader { get; }

    public void Dispose()
    {
        _resources.Dispose();
        _world.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void ABackgroundSwitchReportsItsProgressEachFrameThenSwitchesAndCompletes()
    {
        _resources.Hold("Data/First").Hold("Data/Second");
        // A leftover value from an earlier load, which starting a new load must reset to 0.
        Loader.progressValue = 0.7f;

        Loader.ChangeScene("Next", () => _completions.Add(_world.ActiveSceneName), byAsync: true, allowActive: true);

        // The first step runs at once: the load exists, held back, and nothing is read yet.
        var load = Loader.async!;
        Assert.Equal("Next", load.SceneName);
        Assert.False(load.AllowSceneActivation);
        Assert.Equal(0f, Loader.progressValue);
        Assert.True(Loader.AllowNextSceneActive);

        _resources.AwaitReader("Data/First");
        _world.RunFrame(0.02f);
        Assert.Equal(0f, Loader.progressValue);

        _resources.Open("Data/First");
        // A reader arriving at the second file means that the first is finished. One of two files
        // gives 0.9 × 1/2 = 0.45.
        _resources.AwaitReader("Data/Second");
        _world.RunFrame(0.02f);
        Assert.Equal(0.45f, Loader.progressValue, 3);
        Assert.False(load.AllowSceneActivation);

        _resources.Open("Data/Second");
        BackgroundWait.ForReading(load);
        _world.RunFrame(0.02f);
        Assert.Equal(0.9f, Loader.progressValue, 3);
        Assert.True(load.AllowSceneActivation);
        // The load was released in this frame, but the switch itself and the callback come in the
        // next one.
        Assert.Equal("Here", Loader.CurrentScene);
        Assert.Empty(_completions);

        _world.RunFrame(0.02f);
        Assert.Equal("Next", Loader.CurrentScene);
        Assert.Equal(["Next"], _completions);

        // More frames must not call the completion a second time.
        RunFrames(5);
        Assert.Equal(["Next"], _completions);
        Assert.Same(Loader, SceneLoadMgr.Instance);
        Assert.Equal(["SceneLoadMgr", "Board"], _world.Roots.Select(r => r.Name));
    }

    [Fact]
    public void WithoutPermissionALoadedSceneWaitsAtPointNineUntilItIsGiven()
    {
        Loader.ChangeScene("Next", null, byAsync: true, allowActive: false);
        var load = Loader.async!;
        BackgroundWait.ForReading(load);

        // Without permission the state must not drift, however many frames pass after the reading
        // is done.
        for (var i = 0; i < 30; i++)
        {
            _world.RunFrame(0.02f);
            Assert.Equal(0.9f, Loader.progressValue, 3);
            Assert.False(load.AllowSceneActivation);
            Assert.Equal("Here", _world.ActiveSceneName);
        }

        // The first frame after this passes the permission on to the load, and the second makes
        // the scene active.
        Loader.AllowNextSceneActive = true;
        _world.RunFrame(0.02f);
        Assert.True(load.AllowSceneActivation);
        _world.RunFrame(0.02f);

        Assert.Equal("Next", _world.ActiveSceneName);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void TakingPermissionBackBeforeTheSwitchHoldsTheSceneAgain()
    {
        Loader.ChangeScene("Next", null, byAsync: true, allowActive: true);
        // Changed before a frame has run, so the loader has to look at the property while stepping
        // and not just at the argument it was given.
        Loader.AllowNextSceneActive = false;
        BackgroundWait.ForReading(Loader.async!);

        RunFrames(10);

        Assert.Equal("Here", _world.ActiveSceneName);
        Assert.False(Loader.async!.AllowSceneActivation);
    }

    [Fact]
    public void AnImmediateSwitchHappensAtTheNextFrameAndThenCompletes()
    {
        // The missing permission has no effect here, because it concerns background loads only.
        Loader.ChangeScene("Plain", () => _completions.Add(_world.ActiveSceneName), byAsync: false, allowActive: false);

        Assert.Null(Loader.async);
        Assert.Empty(_completions);
        _world.RunFrame(0.02f);

        Assert.Equal("Plain", Loader.CurrentScene);
        Assert.Equal(["Plain"], _completions);
        // Switching again without the loader must not run the old callback once more.
        _world.Scenes.LoadScene("Here");
        _world.RunFrame(0.02f);
        Assert.Equal(["Plain"], _completions);
    }

    [Fact]
    public void ASecondBackgroundLoadWhileOneStepsIsRefused()
    {
        Loader.LoadSceneByAsync("Next", () => _completions.Add("Next"));
        var first = Loader.async;
        // This load was started without an argument for permission, so it is given through the
        // property.
        Loader.AllowNextSceneActive = true;

        Loader.LoadSceneByAsync("Plain", () => _completions.Add("Plain"));

        // The refused request must leave the running load in place, and its callback is dropped
        // with it: only "Next" completes below.
        Assert.Same(first, Loader.async);
        Assert.Contains(_log.Errors, e => e.Contains("'Plain'"));
        BackgroundWait.ForReading(first!);
        RunFrames(3);
        Assert.Equal("Next", _world.ActiveSceneName);
        Assert.Equal(["Next"], _completions);
    }

    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _world.RunFrame(0.02f);
        }
    }
}
