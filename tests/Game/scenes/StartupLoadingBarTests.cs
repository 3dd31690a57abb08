/*
 * Follows the loading bar through a hand-over whose two read-ahead files are held back by
 * GatedResources. The test opens one gate at a time, waits for the background reader to arrive at
 * the next, and runs a few frames so that the bar can take up the progress. The splash scene must
 * stay active until both files are read.
 */
using CorridorClash.Engine.Resources;
using CorridorClash.Game.App;
using CorridorClash.Game.Scenes;
using CorridorClash.Tests.Engine.Scene;

namespace CorridorClash.Tests.Game.Scenes;

/// <summary>The bar over a main scene whose reading ahead the test lets through one file at a time.</summary>
public sealed class StartupLoadingBarTests : IDisposable
{
    private readonly StartupRig _rig = new();
    private readonly GatedResources _resources = new GatedResources()
        .Add("Data/LevelInfo.json", "{}")
        .Add("Data/LevelMaps/1.json", "{}")
        .Hold("Data/LevelInfo")
        .Hold("Data/LevelMaps/1");

    public StartupLoadingBarTests()
    {
        _rig.World.Services.Set<IResourceProvider>(_resources);
        _rig.World.Scenes.Register(StartupScene.Name, w => StartupScene.Build(w));
        // The list names what is read before the scene can be built; with two entries, each is
        // half of the bar.
        _rig.World.Scenes.Register("MainScene", w => w.CreateObject("Board"), ["Data/LevelInfo", "Data/LevelMaps/1"]);
        _rig.World.Scenes.LoadScene(StartupScene.Name);
    }

    public void Dispose()
    {
        _resources.Dispose();
        _rig.Dispose();
    }

    [Fact]
    public void TheBarFillsAsTheMainSceneIsReadAndTheSplashWaitsForIt()
    {
        // Frames run on the world directly, because the rig's RunFrame first waits for a pending
        // load to finish reading, which the closed gates prevent.
        _rig.World.RunFrame(StartupRig.Frame);
        var bar = _rig.Bar!;
        while (SceneLoadMgr.Instance!.async is null)
        {
            _rig.World.RunFrame(StartupRig.Frame);
        }

        _resources.AwaitReader("Data/LevelInfo");
        Frames(3);
        Assert.True(bar.Bar!.ActiveSelf);
        Assert.Equal(0f, bar.Fill!.FillAmount);

        _resources.Open("Data/LevelInfo");
        _resources.AwaitReader("Data/LevelMaps/1");
        Frames(3);
        // One file of two is read, so the bar is half full.
        Assert.Equal(0.5f, bar.Fill.FillAmount, 3);
        Assert.Equal(StartupScene.Name, _rig.World.ActiveSceneName);

        _resources.Open("Data/LevelMaps/1");
        // Reading ends on another thread, so it is awaited before counting frames: the first fills
        // the bar, the second switches scenes.
        BackgroundWait.ForReading(SceneLoadMgr.Instance.async!);
        Frames(1);
        Assert.Equal(1f, bar.Fill.FillAmount);
        Frames(1);
        Assert.Equal("MainScene", _rig.World.ActiveSceneName);
        Assert.NotNull(_rig.World.FindRoot("Board"));
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _rig.World.RunFrame(StartupRig.Frame);
        }
    }
}
