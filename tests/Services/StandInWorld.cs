using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Analytics;
using CorridorClash.Hosting;
using CorridorClash.Services;
using CorridorClash.Services.Settings;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Services;

/// <summary>
/// The game's analytics over the real stand-ins: a world built as the hosts build it, with the preference file
/// and the stand-in services in a fresh data folder, and the object carrying the sinks and the manager.
/// </summary>
public sealed class StandInWorld : IDisposable
{
    public const string FlurryKey = "SECRETFLURRYKEY12345";
    public const string TrackerId = "31415926535897932384";

    private readonly bool _ownsFolder;
    private readonly WiredWorld _wired;

    public StandInWorld(string extraSettings = "", TempFolder? folder = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? new TempFolder();
        Log = new LogCapture();
        var settings = ServiceSettings.Parse($$"""
            {
              "flurry": { "apiKey": "{{FlurryKey}}" },
              "myTracker": { "trackerId": "{{TrackerId}}" },
              "firebase": { "dependencyCheckLatencyMs": 0 {{extraSettings}} },
              "remoteConfig": { "fetchLatencyMs": 0 }
            }
            """);
        _wired = new WorldBuilder(new RunOptions { DataDirectory = Folder.Path })
        {
            Clock = Clock, Network = new FixedNetworkStatus(NetworkReachability.ViaLocalAreaNetwork), StandInSettings = settings,
        }.Build();
    }

    public TempFolder Folder { get; }

    public LogCapture Log { get; }

    public World World => _wired.World;

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 7, 9, 5, 0, DateTimeKind.Local));

    public StandInServices Services => _wired.StandIns;

    public AnalyticsManager? Manager { get; private set; }

    /// <summary>Creates the sinks, starts the catalogue's service, and lets the dependency check finish.</summary>
    public void Start()
    {
        var obj = World.CreateObject("Analytics");
        obj.AddComponent<AppMetricaEventMgr>();
        obj.AddComponent<MyTrackerEventMgr>();
        Manager = obj.AddComponent<AnalyticsManager>();
        FlurryMgr.Instance.FlurryInit();
        World.RunFrame(0.02f);
        Join(Manager.DependencyCheck!);
        World.RunFrame(0.02f);
    }

    /// <summary>Lets the start-up fetch end, runs the frame that reports it, and lets any activation end.</summary>
    public void FinishFetch()
    {
        if (Manager!.Fetch is { } fetch)
        {
            Join(fetch);
        }

        World.RunFrame(0.02f);
        if (Manager.Activation is { } activation)
        {
            Join(activation);
        }
    }

    /// <summary>Ends the run: the world first, then the services, which put their logs on disk.</summary>
    public void Stop() => _wired.Dispose();

    public void Dispose()
    {
        Stop();
        Log.Dispose();
        if (_ownsFolder)
        {
            Folder.Dispose();
        }
    }

    // A join through the wait handle never runs the awaited work inline on this (the main) thread.
    private static void Join(Task task) => ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
}
