using System.Numerics;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Resources;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Audio;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Game.Levels;
using CorridorClash.Tests.Game.Scenes;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Play;

/// <summary>
/// The main scene as the game opens it, headless: level files, sound clips and preferences in memory, a silent
/// sound device, a seeded random source, and the level catalogue loaded as the app's start-up does. The first
/// frame has run when the rig is made, so the level play has built the current level. Frames are 0.02 s.
/// </summary>
internal sealed class MainSceneRig : IDisposable
{
    public const float Frame = 0.02f;

    /// <summary>Every sound the play asks for.</summary>
    public static readonly string[] SoundNames =
    [
        "Run_2", "GetBuff", "KillEnemy_4", "PlayerDie", "Attack_1", "BeAttacked_1", "OutTime_2", "Warning_1", "Win", "Fail_1",
    ];

    private readonly LogCapture _log = new();
    private readonly WiredWorld _wired;

    public MainSceneRig((int Power, int Enemies, int SafeTime)[] levels, string[] map, int seed = 11)
    {
        Resources.Add(LevelFiles.CataloguePath + ".json", LevelTexts.Catalogue(levels));
        for (var i = 1; i <= levels.Length; i++)
        {
            Resources.Add(LevelFiles.MapFolder + "m" + i + ".json", LevelTexts.Map(map));
        }

        foreach (var name in SoundNames)
        {
            Resources.Add($"Music/{name}.wav", WavFile.Pcm(1, 8000, 16, 400));
        }

        ShippedPanels.AddTo(Resources);
        Backend = new SilentAudioBackend(() => World.Time.RealTime);
        _wired = new WorldBuilder(TestWorld.InMemory(seed))
        {
            Resources = Resources, Preferences = Prefs, Audio = Backend, OutsideServices = w => QuietServices.Wire(w),
        }.Build();
        LevelsInfoMgr.Instance.Init();
        Scene = MainScene.Build(World);
        Run(1);
    }

    public World World => _wired.World;

    public MemoryResourceProvider Resources { get; } = new();

    public MemoryPreferenceStore Prefs { get; } = new();

    public SilentAudioBackend Backend { get; }

    public MainScene Scene { get; }

    public PlayManager Play => Scene.PlayManager;

    public PlayerRole Player => Play.Player!;

    public IReadOnlyList<string> Errors => _log.Errors;

    /// <summary>The clips the sound device was asked to play, in order.</summary>
    public IReadOnlyList<string> Played => Backend.Played.Select(p => p.Clip).ToList();

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Input.BeginFrame();
            World.RunFrame(Frame);
        }
    }

    public void Key(InputAction action)
    {
        World.Input.BeginFrame();
        World.Input.Tap(action);
        World.RunFrame(Frame);
    }

    /// <summary>A finger put on the screen's centre and dragged <paramref name="dx"/> interface units to the side.</summary>
    public void DragSideways(float dx)
    {
        var centre = new Vector2(540f, 960f);
        Pointer(centre, true);
        Pointer(centre + new Vector2(dx * 0.5f, 0f), true);
        Pointer(centre + new Vector2(dx, 0f), true);
        Pointer(centre + new Vector2(dx, 0f), false);
    }

    public int RunUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 1; i <= maxFrames; i++)
        {
            Run(1);
            if (done())
            {
                return i;
            }
        }

        Assert.Fail($"still waiting after {maxFrames} frames");
        return maxFrames;
    }

    public void Dispose()
    {
        _wired.Dispose();
        _log.Dispose();
    }

    private void Pointer(Vector2 at, bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(at, down);
        World.RunFrame(Frame);
    }
}
