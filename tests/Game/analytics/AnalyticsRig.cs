using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Storage;
using CorridorClash.Game.Analytics;
using CorridorClash.Hosting;
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Hosting;

namespace CorridorClash.Tests.Game.Analytics;

/// <summary>
/// A world as the hosts build it, with an in-memory store, a manual clock, a fixed network, the four fake analytics services, a fake
/// remote configuration and the log captured; optionally the scene object carrying the sinks and the manager.
/// </summary>
public sealed class AnalyticsRig : IDisposable
{
    public const string FlurryKey = "TESTFLURRYKEY0000042";
    public const string TrackerId = "12345678901234567890";

    private readonly WiredWorld _wired;

    public AnalyticsRig(bool withSinks = true)
    {
        Log = new LogCapture();
        AppMetrica = new FakeAppMetrica(Tape);
        Firebase = new FakeFirebase(Tape);
        MyTracker = new FakeMyTracker(Tape);
        Flurry = new FakeFlurry(Tape);
        _wired = new WorldBuilder(TestWorld.InMemory())
        {
            Preferences = Store, Clock = Clock, Network = Network, OutsideServices = WireFakes,
        }.Build();
        if (withSinks)
        {
            CreateSinks();
        }
    }

    public LogCapture Log { get; }

    public World World => _wired.World;

    public MemoryPreferenceStore Store { get; } = new();

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 7, 9, 5, 0, DateTimeKind.Local));

    public FixedNetworkStatus Network { get; } = new(NetworkReachability.ViaLocalAreaNetwork);

    public EventTape Tape { get; } = new();

    public FakeAppMetrica AppMetrica { get; }

    public FakeFirebase Firebase { get; }

    public FakeMyTracker MyTracker { get; }

    public FakeFlurry Flurry { get; }

    public FakeRemoteConfig RemoteConfig { get; } = new();

    public AnalyticsManager? Manager { get; private set; }

    public FlurryMgr Catalogue => FlurryMgr.Instance;

    /// <summary>The object that carries the sinks and the manager, as the main scene has it.</summary>
    public SceneObject CreateSinks()
    {
        var obj = World.CreateObject("Analytics");
        obj.AddComponent<AppMetricaEventMgr>();
        obj.AddComponent<MyTrackerEventMgr>();
        obj.AddComponent<TenjinMgr>();
        Manager = obj.AddComponent<AnalyticsManager>();
        return obj;
    }

    /// <summary>
    /// Runs the first frame (the check starts), lets the check succeed, joins its worker thread, runs one more
    /// frame, and clears the tape so a test sees only its own events.
    /// </summary>
    public void StartServices(DependencyStatus status = DependencyStatus.Available)
    {
        Firebase.CompleteAtOnce = status;
        World.RunFrame(0.02f);
        JoinCheck();
        World.RunFrame(0.02f);
        Tape.Clear();
    }

    /// <summary>
    /// Waits until the check's continuation has finished on its worker thread. A join, not a timed wait:
    /// finishing it also makes the worker's writes visible here, which the test relies on only for its own
    /// assertions, never for what the game reads. The wait handle is used rather than Task.Wait, which may run
    /// a queued continuation inline on the waiting (main) thread.
    /// </summary>
    public void JoinCheck() => ((IAsyncResult)Manager!.DependencyCheck!).AsyncWaitHandle.WaitOne();

    /// <summary>Runs <paramref name="action"/> on a pool thread and waits for it.</summary>
    public static void OnWorkerThread(Action action) =>
        ((IAsyncResult)Task.Run(action)).AsyncWaitHandle.WaitOne();

    public void Dispose()
    {
        _wired.Dispose();
        Log.Dispose();
    }

    private void WireFakes(World world)
    {
        world.Services.Set<IAppMetricaService>(AppMetrica);
        world.Services.Set<IFirebaseAnalyticsService>(Firebase);
        world.Services.Set<IMyTrackerService>(MyTracker);
        world.Services.Set<IFlurryService>(Flurry);
        world.Services.Set<IRemoteConfigService>(RemoteConfig);
        world.Services.Set(new AnalyticsKeys(FlurryKey, TrackerId));
    }
}
