using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Storage;
using BenchmarkDotNet.Attributes;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Scenes;

namespace CorridorClash.Bench.Levels;

/// <summary>
/// One level start of the largest level (the last of the shipped catalogue, or a generated maze of the same size
/// when the data is not beside the binaries): map load, board rebuild from the pools, placement with its
/// retries, element creation, and the end of the frame that destroys the previous placement. Target: a median
/// under 2 ms.
/// </summary>
[MemoryDiagnoser]
public class PlayLvBenchmark
{
    private World _world = null!;
    private MainScene _scene = null!;
    private int _level;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Services.Set<IScreen>(new FixedScreen(1080, 1920));
        // The main scene brings up its start panel and sounds on the first frame: they read from the build.
        var build = new FileResourceProvider(AppContext.BaseDirectory);
        _world.Services.Set(LevelFolder.HasCatalogue(LevelFolder.Shipped)
            ? build
            : LevelFolder.Resources(LargeLevelData.Files(), build));
        _world.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        _world.Services.Set<IAudioBackend>(new SilentAudioBackend(() => _world.Time.RealTime));
        LevelRandom.Source = new Random(1).Next;
        LevelsInfoMgr.Instance.Init();
        _scene = MainScene.Build(_world);
        _level = LevelsInfoMgr.Instance.MaxLv;
        // The first build fills the pools; the measured ones reuse them as every later level start does.
        Play();
        if (_scene.LevelManager.LastError is { } error)
        {
            throw new InvalidOperationException(error);
        }
    }

    [Benchmark]
    public void PlayLargestLevel() => Play();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    private void Play()
    {
        _scene.PlayLevel(_level);
        // A frame of no time: runs no physics step, only the end-of-frame destruction of the old elements.
        _world.RunFrame(0f);
    }
}
