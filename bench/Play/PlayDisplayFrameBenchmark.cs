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
using CorridorClash.Game.Ui;

namespace CorridorClash.Bench.Play;

/// <summary>
/// The frame of <see cref="PlayFrameBenchmark"/> as a player sees it: level 40 opened from the home screen, so
/// the play display is shown and counts the enemies and the safe time every frame, with every enemy walking and
/// one hunting. The player's volume is off, so the level never ends.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlayDisplayFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private World _world = null!;

    /// <summary>The world the frames run in, for checks on what a frame costs.</summary>
    public World World => _world;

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
        PlayerPrefsManager.Instance().CurrentLevel = PlayFrameBenchmark.Level;
        var scene = MainScene.Build(_world);
        _world.RunFrame(Frame);
        if (scene.LevelManager.LastError is { } error)
        {
            throw new InvalidOperationException(error);
        }

        var play = scene.PlayManager;
        play.Player!.BodyVolume!.Enabled = false;
        // As the play button does: the home screen goes and the play display readies the level.
        UIManager.HideUI(UITagType.UIStart);
        UIManager.ShowUI(UITagType.UIPlay);
        _world.RunFrame(Frame);
        play.OnPlay();
        // Past the safe time, so one enemy hunts and the warning has come and gone; then long enough for every
        // pool and list to have grown.
        for (var t = 0f; t < play.SafeTime + 30f; t += Frame)
        {
            _world.RunFrame(Frame);
        }

        var enemies = scene.EnemysMgr.Enemys;
        if (enemies.Count == 0 || enemies.Count(e => e.AutoFindPlayer) != 1 || play.GameState != GameState.Playing
            || !UIManager.IsUIActiveByTag(UITagType.UIPlay) || UIManager.IsUIActiveByTag(UITagType.UIStart))
        {
            throw new InvalidOperationException("Level 40 should be playing under the play display, one enemy hunting.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void OneFrameOfLevel40WithPlayDisplay() => _world.RunFrame(Frame);
}
