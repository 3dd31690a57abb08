/*
 * Follows scene loads from request to activation. Registered builders note their name and thread,
 * and gated resources let a test stop the reading thread at a chosen file. Preloads are read in
 * the background, while builders run inside RunFrame, so a test first waits for the reading and
 * then runs a frame to see the scene appear. Requests form a queue, and AllowSceneActivation can
 * hold back the one in front.
 */
using System.Text;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Scene;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly World _world = new();
    private readonly GatedResources _resources = new GatedResources()
        .Add("Data/LevelInfo.json", """{ "Infos": [] }""")
        .Add("UIPrefab/UIStart.json", "{}");
    /// <summary>
    /// Scene names in the order their builders ran; an empty list proves that nothing has been
    /// activated yet.
    /// </summary>
    private readonly List<string> _built = new();
    private int _buildThread;

    public SceneLoadingTests()
    {
        _world.Services.Set<CorridorClash.Engine.Resources.IResourceProvider>(_resources);
        _world.Scenes.Register("Startup", w =>
        {
            _built.Add("Startup");
            w.CreateObject("Splash");
        });
        _world.Scenes.Register("MainScene", w =>
        {
            _built.Add("MainScene");
            _buildThread = Environment.CurrentManagedThreadId;
            w.CreateObject("Board");
        }, ["Data/LevelInfo", "UIPrefab\\UIStart"]);
    }

    [Fact]
    public void AnImmediateLoadHappensAtTheNextFrameStartAndKeepsPersistentObjects()
    {
        _world.Scenes.LoadScene("Startup");
        _world.RunFrame(0.02f);
        var keeper = _world.CreateObject("MusicControll");
        keeper.Persistent = true;

        _world.Scenes.LoadScene("MainScene");
        // LoadScene just queues the request, so the old scene stays active until the next frame
        // begins.
        Assert.Equal("Startup", _world.ActiveSceneName);
        _world.RunFrame(0.02f);

        Assert.Equal("MainScene", _world.ActiveSceneName);
        Assert.Equal(["Startup", "MainScene"], _built);
        // Splash went with its scene, while the persistent object stayed and keeps its place ahead
        // of the new root.
        Assert.Equal(["MusicControll", "Board"], _world.Roots.Select(r => r.Name));
        Assert.Equal("MainScene", _world.FindRoot("Board")!.SceneName);
    }

    [Fact]
    public void AnUnknownSceneIsAClearError()
    {
        // Differs from the registered name by the case of one letter, so names are matched
        // case-sensitively.
        var error = Assert.Throws<ArgumentException>(() => _world.Scenes.LoadSceneAsync("Mainscene"));

        Assert.Contains("'Mainscene'", error.Message);
        // The known names are listed alphabetically, although Startup was registered first.
        Assert.Contains("MainScene, Startup", error.Message);
        Assert.Throws<ArgumentException>(() => _world.Scenes.LoadScene("Editor"));
    }

    [Theory]
    [InlineData("Startup", null)]
    [InlineData("Editor", "../outside")]
    public void ATakenNameOrAnEscapingPreloadIsRefused(string name, string? preload)
    {
        // Both mistakes surface at registration, not later when the scene is loaded.
        Assert.Throws<ArgumentException>(() =>
            _world.Scenes.Register(name, _ => { }, preload is null ? null : [preload]));
    }

    [Fact]
    public void ABackgroundLoadClimbsToPointNineWaitsForPermissionThenActivates()
    {
        // The gate is keyed with a forward slash although the scene was registered with a
        // backslash. It matches because preload paths are normalised before the provider is asked.
        _resources.Hold("UIPrefab/UIStart");
        var load = _world.Scenes.LoadSceneAsync("MainScene");
        load.AllowSceneActivation = false;

        // The first resource is read, the second is held: half of the reading is done.
        _resources.AwaitReader("UIPrefab/UIStart");
        RunFrames(3);
        // Reading fills the first 0.9 of the progress: 1 of 2 files gives 0.9 * 0.5 = 0.45.
        Assert.Equal(0.45f, load.Progress, 3);
        Assert.False(load.IsDone);

        _resources.Open("UIPrefab/UIStart");
        BackgroundWait.ForReading(load);
        // Further frames must change nothing: with the reading finished, progress rests at 0.9
        // until activation is allowed.
        RunFrames(5);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Empty(_built);

        load.AllowSceneActivation = true;
        _world.RunFrame(0.02f);

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("MainScene", _world.ActiveSceneName);
        Assert.Equal(["MainScene"], _built);
    }

    [Fact]
    public void OnlyTheReadingRunsOffTheMainThread()
    {
        // The thread that calls RunFrame plays the main thread here, so builders must run on it
        // and reads must not.
        var mainThread = Environment.CurrentManagedThreadId;
        var load = _world.Scenes.LoadSceneAsync("MainScene");
        BackgroundWait.ForReading(load);

        _world.RunFrame(0.02f);

        Assert.True(load.IsDone);
        Assert.Equal(mainThread, _buildThread);
        Assert.NotEmpty(_resources.ReaderThreads);
        Assert.DoesNotContain(mainThread, _resources.ReaderThreads);
    }

    [Fact]
    public void TheActiveSceneCanUseWhatWasReadAhead()
    {
        var completed = new List<string>();
        var load = _world.Scenes.LoadSceneAsync("MainScene");
        // Subscribed before the frame runs, because Completed is raised during activation.
        load.Completed += op => completed.Add(op.SceneName);
        BackgroundWait.ForReading(load);

        _world.RunFrame(0.02f);

        Assert.Equal(["MainScene"], completed);
        // The lookup accepts either separator, as registration does.
        Assert.True(_world.Scenes.TryGetPreloaded("Data\\LevelInfo", out var bytes));
        Assert.Contains("Infos", Encoding.UTF8.GetString(bytes));
        Assert.False(_world.Scenes.TryGetPreloaded("Data/Other", out _));
    }

    [Fact]
    public void LoadsActivateInTheOrderTheyWereAskedFor()
    {
        var first = _world.Scenes.LoadSceneAsync("MainScene");
        first.AllowSceneActivation = false;
        // Startup has nothing to read and could go at once, but it has to wait behind the load
        // that is being held.
        _world.Scenes.LoadScene("Startup");
        BackgroundWait.ForReading(first);
        RunFrames(3);
        Assert.Empty(_built);

        first.AllowSceneActivation = true;
        // One frame is enough to activate both, and the later request ends up as the active scene.
        _world.RunFrame(0.02f);

        Assert.Equal(["MainScene", "Startup"], _built);
        Assert.Equal("Startup", _world.ActiveSceneName);
    }

    public void Dispose()
    {
        // Gates open first, so that a reader still held by a failed test can finish before the
        // world goes away.
        _resources.Dispose();
        _world.Dispose();
    }

    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _world.RunFrame(0.02f);
        }
    }
}
