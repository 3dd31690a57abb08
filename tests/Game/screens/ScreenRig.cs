using System.Numerics;
using CorridorClash.Contracts.Ads;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Input;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ads;
using CorridorClash.Game.App;
using CorridorClash.Game.Levels;
using CorridorClash.Game.Play;
using CorridorClash.Game.Scenes;
using CorridorClash.Game.Screens;
using CorridorClash.Game.Ui;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Game.Ads;
using CorridorClash.Tests.Game.Analytics;
using CorridorClash.Tests.Game.App;
using CorridorClash.Tests.Game.Scenes;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Screens;

/// <summary>
/// The main scene as the game opens it, headless, on the shipped levels, templates and sounds: preferences in
/// memory, a manual clock, a silent sound device timed by the world, a recording platform class, quiet analytics
/// and ads, a seeded random source. The first frame has run, so the start panel is up. Frames are 0.02 s; taps
/// press and release at the middle of an object's rectangle, as a player would.
/// </summary>
internal sealed class ScreenRig : IDisposable
{
    public const float Frame = 0.02f;

    public const string AppId = "com.example.corridorclash";

    private readonly LogCapture _log = new();
    private readonly WiredWorld _wired;
    private int _heardFrom;

    /// <param name="prefs">Sets the saved preferences before the scene opens.</param>
    /// <param name="level">A level chosen to open on, as the command line asks for one; else the saved one.</param>
    public ScreenRig(Action<PlayerPrefsManager>? prefs = null, int? level = null)
    {
        Backend = new SilentAudioBackend(() => World.Time.RealTime);
        _wired = new WorldBuilder(TestWorld.InMemory(seed: 5))
        {
            Preferences = Store, Audio = Backend, Clock = new ManualClock(new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Local)),
            OutsideServices = w => QuietServices.Wire(w, Tape),
        }.Build();
        // The game's own platform calls (store page, sharing) are written down instead of made.
        World.Services.Set<IPlatformBridge>(Bridge);
        World.Services.Set<IAppIdentity>(new AppIdentity(AppId, "1.0.0"));
        prefs?.Invoke(PlayerPrefsManager.Instance());
        LevelsInfoMgr.Instance.Init();
        Scene = MainScene.Build(World);
        if (level is { } chosen)
        {
            Scene.PlayManager.PlayLv(chosen);
        }

        Run(1);
    }

    public World World => _wired.World;

    public MemoryPreferenceStore Store { get; } = new();

    public SilentAudioBackend Backend { get; }

    public RecordingPlatformBridge Bridge { get; } = new();

    public EventTape Tape { get; } = new();

    public MainScene Scene { get; }

    public PlayerPrefsManager Prefs => PlayerPrefsManager.Instance();

    public IReadOnlyList<string> Errors => _log.Errors;

    /// <summary>The clips the sound device was asked to play, in order.</summary>
    public IReadOnlyList<string> Played => Backend.Played.Select(p => p.Clip).ToList();

    /// <summary>Names of the Flurry events so far, in order (the other services hear the same moments).</summary>
    public IReadOnlyList<string> Events => Tape.Lines.Where(l => l.StartsWith("flu:", StringComparison.Ordinal)).Select(l => l[4..]).ToList();

    /// <summary>Interstitial requests the screens have made.</summary>
    public int AdRequests => AdsShowManager.Instance!.PopAdRequestedTimes;

    /// <summary>The quiet mediation service, which writes down what the ads manager asked of it.</summary>
    public FakeAppLovin Mediation => (FakeAppLovin)World.Services.Find<IAppLovinService>()!;

    /// <summary>Shown panels, top first.</summary>
    public IReadOnlyList<string> Stack => UIManager.UIStack.ToList();

    public T Panel<T>() where T : UIPanel => (T)UIManager.UIs[typeof(T).Name];

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Input.BeginFrame();
            World.RunFrame(Frame);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/>; long enough waits let every pop-in settle.</summary>
    public void Wait(float seconds) => Run((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Presses and releases the pointer on the middle of <paramref name="target"/>.</summary>
    public void Tap(SceneObject target)
    {
        var at = target.GetComponent<UiRect>()!.CanvasRect.Center;
        Pointer(at, false);
        Pointer(at, true);
        Pointer(at, false);
    }

    /// <summary>Presses at <paramref name="from"/>, drags to <paramref name="to"/> in a few steps, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Pointer(from, false);
        Pointer(from, true);
        for (var i = 1; i <= 4; i++)
        {
            Pointer(Vector2.Lerp(from, to, i / 4f), true);
        }

        Pointer(to, false);
    }

    /// <summary>Taps the named child of the shown panel <typeparamref name="T"/>.</summary>
    public void Tap<T>(string child) where T : UIPanel => Tap(Panel<T>().UIObjects[child]);

    public PlayManager Play => Scene.PlayManager;

    /// <summary>From the start panel into play: the play button, then a first move (a key, as a swipe would do).</summary>
    public void StartPlaying()
    {
        Tap<UIStart>("TapPlay");
        Press(InputAction.Left);
        Assert.Equal(GameState.Playing, Play.GameState);
    }

    /// <summary>
    /// Wins the level being played through the level play's own check: with no enemy left to defeat, the frame's
    /// end decides the win, and the next frame brings up the result panels.
    /// </summary>
    public void ForceWin()
    {
        Assert.Equal(GameState.Playing, Play.GameState);
        Play.EnemyCount = Play.KilledEnemys;
        Run(2);
    }

    /// <summary>Fails the level being played as the player's death does; the next frame brings up the failure panel.</summary>
    public void ForceFailure()
    {
        Play.OnGameFailed();
        Run(1);
    }

    public void Press(InputAction action)
    {
        World.Input.BeginFrame();
        World.Input.Tap(action);
        World.RunFrame(Frame);
    }

    /// <summary>Forgets what was heard so far, so a test can look at one step alone.</summary>
    public void Forget()
    {
        Tape.Clear();
        _heardFrom = Backend.Played.Count;
    }

    /// <summary>The clips played since the last <see cref="Forget"/>.</summary>
    public IReadOnlyList<string> PlayedSince => Played.Skip(_heardFrom).ToList();

    /// <summary>The panels' own clips among <see cref="PlayedSince"/>, without the roles' footsteps and fights.</summary>
    public IReadOnlyList<string> PanelSoundsSince => PlayedSince.Where(ShippedPanels.Sounds.Contains).ToList();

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
