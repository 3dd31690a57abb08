using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Hosting.Trace;
using CorridorClash.Services;
using CorridorClash.Services.Platform;

namespace CorridorClash.Headless.Session;

/// <summary>
/// The game without a window: the same world, the same service wiring and the same frame as the window, with a
/// silent sound backend, no clipboard, a clock that follows game time and a fixed frame time. Nothing the game asks
/// the platform depends on the machine: the network is reachable unless the options say offline, the date starts
/// at a fixed day, and the country is the <see cref="HeadlessCulture"/>'s. A trace starts with the
/// <see cref="RunLine"/>. Each
/// <see cref="Step"/> runs one frame; while the game has no panels, the <see cref="PanelStandIn"/> starts a
/// waiting level as the start panel's play button would.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    /// <summary>The fixed frame time: 60 frames a second.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The screen the interface is fitted into, the portrait reference size.</summary>
    public const int ScreenWidth = WorldBuilder.ReferenceWidth;

    public const int ScreenHeight = WorldBuilder.ReferenceHeight;

    // A fixed start date keeps what the game stores about days and sessions the same from run to run.
    private static readonly DateTime StartDate = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly ManualClock _clock = new(StartDate);
    private readonly DesktopPlatformBridge _bridge;
    private readonly StandInServices _standIns;
    private readonly TraceProbe? _probe;
    private readonly TracingServices? _tracing;
    private readonly SettledDependencyCheck _dependencyCheck;

    /// <summary>Wires a new world for <paramref name="options"/> and boots the game through its start-up scene.</summary>
    /// <param name="log">Where the world's log lines go; the console when null.</param>
    public HeadlessSession(RunOptions options, TextWriter? traceOutput, ILogSink? log = null)
    {
        // Only the trace reads the clips started; without one, a long run must not keep a record of them all.
        Audio = new SilentAudioBackend(() => Frame * (double)FrameSeconds, keepPlayed: traceOutput is not null);
        var network = options.Offline ? NetworkReachability.NotReachable : NetworkReachability.ViaLocalAreaNetwork;
        var wired = new WorldBuilder(options)
        {
            Audio = Audio,
            Clock = _clock,
            Network = new FixedNetworkStatus(network),
            NotificationTime = new SessionTime(_clock),
            Culture = HeadlessCulture.Culture,
            // A run replays the same whatever the machine's locale: English unless saved or asked for.
            Environment = static _ => null,
            StandInSettings = RepeatableSettings.Load(options.Seed ?? 0),
            LogSink = log,
        }.Build();
        World = wired.World;
        _bridge = wired.Bridge;
        _standIns = wired.StandIns;
        _dependencyCheck = new SettledDependencyCheck(World.Services.Get<IFirebaseAnalyticsService>());
        World.Services.Set<IFirebaseAnalyticsService>(_dependencyCheck);
        if (traceOutput is not null)
        {
            Trace = new TraceWriter(traceOutput, () => (Frame, Frame * (double)FrameSeconds));
            RunLine.Write(Trace, options.Seed, network);
            _tracing = TracingServices.Wire(World, Trace, _standIns.Ads);
            _probe = new TraceProbe(Trace, Audio);
        }

        GameStart.Boot(World, options.Level);
    }

    public World World { get; }

    public SilentAudioBackend Audio { get; }

    /// <summary>The trace, when one was asked for.</summary>
    public TraceWriter? Trace { get; }

    /// <summary>True while a full-window advert of either mediation service covers the screen.</summary>
    public bool AdvertOnScreen => _standIns.Ads.Primary.Overlay is not null || _standIns.Ads.Secondary.Overlay is not null;

    /// <summary>Frames run so far.</summary>
    public int Frame { get; private set; }

    /// <summary>Game seconds run so far.</summary>
    public double Seconds => Frame * (double)FrameSeconds;

    /// <summary>Called at the start of every frame, after the input's edges were cleared: the place to feed input.</summary>
    public Action<HeadlessSession>? FeedInput { get; set; }

    /// <summary>Called at the end of every frame.</summary>
    public Action<HeadlessSession>? AfterFrame { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        // The stand-ins and probes between frames reach the game's single instances too.
        using var running = World.Enter();
        BackgroundLoads.Settle();
        _dependencyCheck.Settle(World);
        // The ad services answer on worker threads; letting them finish first keeps the frame an answer lands
        // in a matter of game time.
        _standIns.Ads.Primary.WaitForCallbacks();
        _standIns.Ads.Secondary.WaitForCallbacks();
        _tracing?.Deliver();
        World.Input.BeginFrame();
        FeedInput?.Invoke(this);
        World.RunFrame(FrameSeconds);
        Audio.Update();
        _bridge.Tick();
        PanelStandIn.StartWaitingLevel();
        Frame++;
        _clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        _probe?.AfterFrame();
        AfterFrame?.Invoke(this);
    }

    public void Dispose()
    {
        World.Dispose();
        _standIns.Dispose();
        Audio.Dispose();
        Trace?.Dispose();
    }
}
