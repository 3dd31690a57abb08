/*
 * Loads a scene whose preload file is absent from an empty memory store and checks that this costs
 * one logged error, not the scene itself.
 */
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Scene;

public sealed class SceneLoadErrorTests
{
    [Fact]
    public void AMissingPreloadIsLoggedAndTheSceneStillLoads()
    {
        var log = new MemoryLogSink();
        using var world = new World { LogSink = log };
        world.Services.Set<IResourceProvider>(new MemoryResourceProvider());
        world.Scenes.Register("MainScene", w => w.CreateObject("Board"), ["Data/LevelInfo"]);

        var load = world.Scenes.LoadSceneAsync("MainScene");
        // Activation needs the reading to be over; without this wait, the single frame below might
        // come too early.
        BackgroundWait.ForReading(load);
        world.RunFrame(0.02f);

        Assert.True(load.IsDone);
        Assert.NotNull(world.FindRoot("Board"));
        var error = Assert.Single(log.Errors);
        Assert.Contains("'Data/LevelInfo' was not found", error);
    }
}
