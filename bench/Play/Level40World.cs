using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;

namespace CorridorClash.Bench.Play;

/// <summary>
/// Level 40, the largest shipped level, built in the headless main scene as the hosts build a world (silent
/// sound, preferences in memory, no outside services), after its first frame. Its clock stands still, so nothing
/// in a measured frame depends on the wall clock of a busy machine. The player's volume is off, so
/// the enemies walk through it and the level never ends.
/// </summary>
internal sealed class Level40World : IDisposable
{
    public const int Level = 40;

    public const float Frame = 1f / 60f;

    private readonly WiredWorld _wired;

    public Level40World()
    {
        _wired = new WorldBuilder(new RunOptions { DataDirectory = "", Seed = Level })
        {
            OutsideServices = _ => { },
            Clock = new ManualClock(new DateTime(2026, 12, 25, 12, 0, 0, DateTimeKind.Local)),
        }.Build();
        using var running = World.Enter();
        LevelsInfoMgr.Instance.Init();
        PlayerPrefsManager.Instance().CurrentLevel = Level;
        Scene = MainScene.Build(World);
        World.RunFrame(Frame);
        if (Scene.LevelManager.LastError is { } error)
        {
            throw new InvalidOperationException(error);
        }

        Scene.PlayManager.Player!.BodyVolume!.Enabled = false;
    }

    public World World => _wired.World;

    public MainScene Scene { get; }

    /// <summary>Runs frames until the safe time is over, so one enemy hunts, and then long enough for every pool and list to have grown.</summary>
    public void RunPastTheSafeTime()
    {
        var play = Scene.PlayManager;
        for (var t = 0f; t < play.SafeTime + 30f; t += Frame)
        {
            World.RunFrame(Frame);
        }

        var enemies = Scene.EnemysMgr.Enemys;
        if (enemies.Count == 0 || enemies.Count(e => e.AutoFindPlayer) != 1 || play.GameState != GameState.Playing)
        {
            throw new InvalidOperationException("Level 40 should be playing with one of its enemies hunting.");
        }
    }

    public void Dispose() => _wired.Dispose();
}
