/*
 * Exercises the way from booting to the main scene on a StartupRig, which xUnit makes anew with
 * the class for each test. Boot shows nothing until a frame runs, so the tests that go through the
 * splash drive frames with RunFrame or RunUntil, while GameStart.Open has the main scene active
 * when it returns. What was built is then read from the world and from static instances such as
 * LevelManager.Instance and SceneLoadMgr.Instance.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Scenes;
using CorridorClash.Game.Ui;

namespace CorridorClash.Tests.Game.Scenes;

public sealed class GameStartTests : IDisposable
{
    private readonly StartupRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The board width tells which of the rig's levels was built: the 3-wide open field of the
    /// first gives 5 and the 6-wide one of the second gives 8.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(2, 8)]
    public void BootPlaysTheSavedLevelOrTheOneAskedForAfterTheSplashAndLeavesTheProgressAlone(int? level, int mapWidth)
    {
        _rig.Boot(level);

        _rig.RunUntil(() => _rig.World.ActiveSceneName == MainScene.Name);

        Assert.Equal(mapWidth, LevelManager.Instance!.MapXLen);
        // Asking for level 2 must not reach the preferences, so the saved level is 1 in both
        // cases.
        Assert.Equal(1, PlayerPrefsManager.Instance().CurrentLevel);
        Assert.Equal(1, PlayerPrefsManager.Instance().LoginTimes);
    }

    [Fact]
    public void OpenBuildsTheMainSceneAtOnceWithItsStartUpObjectFirst()
    {
        var scene = GameStart.Open(_rig.World, 2);

        Assert.Equal(MainScene.Name, _rig.World.ActiveSceneName);
        // First takes the roots in their order, so an object placed ahead of AppInit in the main
        // scene fails here.
        Assert.Equal(nameof(AppInit), _rig.World.Roots.First(r => r.SceneName == MainScene.Name).Name);
        Assert.NotNull(AppInit.Instance);
        Assert.Null(scene.LevelManager.LastError);
        Assert.Equal(8, scene.LevelManager.MapXLen);
        Assert.Null(_rig.World.FindComponent<StartLoading>());
    }

    [Fact]
    public void TheStartUpSceneIsBuiltAtTheFirstFrameWithEveryReferenceSet()
    {
        _rig.Boot();
        Assert.Null(_rig.StartLoading);

        _rig.RunFrame();

        var startLoading = _rig.StartLoading!;
        Assert.Equal(StartupScene.Name, startLoading.Owner.SceneName);
        Assert.Same(startLoading.BlackMask, _rig.World.FindRoot("SplashCanvas")!.Transform.Children[^1].Owner.GetComponent<UiGroup>());
        Assert.Equal(0f, startLoading.BlackMask!.Alpha);
        Assert.NotNull(SceneLoadMgr.Instance);
        // The loader needs a persistent owner because it has to outlast the splash scene that it
        // replaces.
        Assert.True(SceneLoadMgr.Instance.Owner.Persistent);
        Assert.Equal(StartupScene.Name, SceneLoadMgr.Instance.CurrentScene);
        var splash = _rig.World.FindRoot("SplashCanvas")!.GetComponent<UiCanvas>()!;
        var loading = _rig.World.FindRoot("LoadingCanvas")!.GetComponent<UiCanvas>()!;
        Assert.True(loading.SortOrder > splash.SortOrder, "the bar must show over the black mask");
    }

    [Fact]
    public void EveryPartOfTheSplashStaysInsideTheCanvasAndTheTitleIsOnIt()
    {
        _rig.Boot();
        _rig.RunFrame();

        var labels = new List<UiLabel>();
        _rig.World.FindRoot("SplashCanvas")!.GetComponentsInChildren(labels);
        Assert.Contains(labels, l => l.Text == "CorridorClash" && l.FontSize >= 100f);
        foreach (var root in new[] { "SplashCanvas", "LoadingCanvas" })
        {
            var rects = new List<UiRect>();
            // The bar is inactive before a load starts, so inactive nodes are included or its
            // parts would go unchecked.
            _rig.World.FindRoot(root)!.GetComponentsInChildren(rects, includeInactive: true);
            // The count stops the bounds loop from passing on a nearly empty splash; the smaller
            // loading canvas is exempt.
            Assert.True(rects.Count > 20 || root == "LoadingCanvas", $"{root} has only {rects.Count} nodes");
            foreach (var rect in rects)
            {
                var r = rect.CanvasRect;
                Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= GameCanvas.Width && r.Bottom <= GameCanvas.Height,
                    $"{rect.Name} lies outside the canvas at {r}");
            }
        }
    }

    [Fact]
    public void ASplashWithoutItsMaskStillHandsOverAfterTheSameTime()
    {
        _rig.World.Scenes.Register("Bare", w =>
        {
            w.CreateObject(nameof(SceneLoadMgr)).AddComponent<SceneLoadMgr>();
            w.CreateObject(nameof(StartLoading)).AddComponent<StartLoading>();
        });
        // A single object stands for the main scene, so the hand-over is tested without building a
        // board.
        _rig.World.Scenes.Register(MainScene.Name, w => w.CreateObject("Board"));
        _rig.World.Scenes.LoadScene("Bare");

        _rig.RunUntil(() => SceneLoadMgr.Instance?.async is not null);

        // The 1.5 s delay and the 0.75 s fade make 2.25 s, which is 112.5 frames of 0.02 s; only
        // 113 frames, 2.26 s, fall in this range.
        Assert.InRange(_rig.Seconds, 2.245, 2.275);
        Assert.Contains(_rig.Analytics.Log.Errors, e => e.Contains("BlackMask"));
        _rig.RunUntil(() => _rig.World.ActiveSceneName == MainScene.Name, limit: 3);
    }
}
