using BenchmarkDotNet.Attributes;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Random;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;

namespace CorridorClash.Bench.Play;

/// <summary>
/// One 60 Hz frame of the largest shipped level, 40, in the headless main scene, with every enemy walking and
/// one hunting. The player stands at its birth cell with its volume switched off, so the enemies walk through
/// it and the level never ends; the hunter keeps asking the way at every turn point it reaches.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlayFrameBenchmark
{
    public const int Level = 40;

    private const float Frame = 1f / 60f;

    private World _world = null!;

    /// <summary>The running level, for benchmarks that measure one part of its frame.</summary>
    internal World World => _world;

    internal MainScene Scene { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var resources = new FileResourceProvider(AppContext.BaseDirectory);
        _world.Services.Set<IResourceProvider>(resources);
        _world.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        _world.Services.Set<IAudioBackend>(new SilentAudioBackend(() => _world.Time.RealTime));
        GameRandom.Seed(40);
        LevelsInfoMgr.Instance.Init();
        PlayerPrefsManager.Instance().CurrentLevel = Level;
        var scene = MainScene.Build(_world);
        Scene = scene;
        _world.RunFrame(Frame);
        if (scene.LevelManager.LastError is { } error)
        {
            throw new InvalidOperationException(error);
        }

        var play = scene.PlayManager;
        play.Player!.BodyVolume!.Enabled = false;
        play.InitPlay();
        play.OnPlay();
        // Past the safe time, so one enemy hunts; then long enough for every pool and list to have grown.
        for (var t = 0f; t < play.SafeTime + 30f; t += Frame)
        {
            _world.RunFrame(Frame);
        }

        var enemies = scene.EnemysMgr.Enemys;
        if (enemies.Count == 0 || enemies.Count(e => e.AutoFindPlayer) != 1 || play.GameState != GameState.Playing)
        {
            throw new InvalidOperationException("The level should be playing with one of its enemies hunting.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void OneFrameOfLevel40() => _world.RunFrame(Frame);
}
