using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Scene;

/// <summary>Reads the process-wide log, so it runs with the other tests of global state.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SceneLoadErrorTests
{
    [Fact]
    public void AMissingPreloadIsLoggedAndTheSceneStillLoads()
    {
        var log = new MemoryLogSink();
        var previous = Log.Sink;
        Log.Sink = log;
        try
        {
            using var world = new World();
            world.Services.Set<IResourceProvider>(new MemoryResourceProvider());
            world.Scenes.Register("MainScene", w => w.CreateObject("Board"), ["Data/LevelInfo"]);

            var load = world.Scenes.LoadSceneAsync("MainScene");
            BackgroundWait.ForReading(load);
            world.RunFrame(0.02f);

            Assert.True(load.IsDone);
            Assert.NotNull(world.FindRoot("Board"));
            var error = Assert.Single(log.Errors);
            Assert.Contains("'Data/LevelInfo' was not found", error);
        }
        finally
        {
            Log.Sink = previous;
        }
    }
}
