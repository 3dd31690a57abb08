using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// Starts the analytics service behind <see cref="FirebaseEventMgr"/>, together with the remote
/// configuration. Before the first frame it starts the service's dependency check; the check's continuation
/// runs on a worker thread and, when the service is available, installs the remote-configuration defaults and
/// starts their fetch, enables collection, publishes <see cref="FirebaseInitialized"/> and logs the service's
/// login event. A failed check leaves the flag false for the rest of the run, so every "fb_" event is dropped.
/// <para>
/// <see cref="FirebaseInitialized"/> (kept per world) is the only value that crosses threads: it is written with release
/// semantics after everything the continuation set up, and read with acquire semantics on the main thread,
/// so whoever sees it set also sees the finished set-up (including the fetch that was started).
/// </para>
/// </summary>
public sealed partial class AnalyticsManager : Component
{
    private static readonly Singleton<StartState> Started = new(nameof(AnalyticsManager));

    // Taken on the main thread in Start; the worker thread writes through these, never through the world.
    private StartState _state = new();
    private ILogSink _log = Log.OfRunningWorld();

    private IFirebaseAnalyticsService? _analytics;
    private DependencyStatus _dependencyStatus = DependencyStatus.UnavailableOther;
    private Task? _dependencyCheck;

    /// <summary>True once the dependency check succeeded and the service is set up; never goes back to false.</summary>
    public static bool FirebaseInitialized => Started.Value?.Initialized ?? false;

    /// <summary>
    /// What the dependency check found. Written by the worker thread: read it on the main thread only after
    /// <see cref="FirebaseInitialized"/> was seen set, or after joining <see cref="DependencyCheck"/>.
    /// </summary>
    internal DependencyStatus DependencyStatus => _dependencyStatus;

    /// <summary>The check's continuation, so a test can wait for the worker thread to finish.</summary>
    internal Task? DependencyCheck => _dependencyCheck;

    /// <summary>
    /// Blocks until the work this manager handed to other threads so far has finished: the dependency check's
    /// continuation, the remote configuration's fetch and the activation of fetched values. A replay calls it
    /// between two frames, so that what that work sets up (collection, the login event, the fetched values) is
    /// in place at a fixed frame rather than whenever a worker thread got to it.
    /// </summary>
    public void WaitForBackgroundWork()
    {
        // The check's continuation starts the fetch, so it is joined first.
        Join(_dependencyCheck);

        if (_state.Initialized)
        {
            Join(_fetch);
            Join(_activation);
        }
    }

    private static void Join(Task? work)
    {
        if (work is IAsyncResult pending && !work.IsCompleted)
        {
            pending.AsyncWaitHandle.WaitOne();
        }
    }

    protected override void Start()
    {
        // The check and its set-up run once per world; a second manager (a reloaded scene) finds them done.
        _state = Started.GetOrCreate(static () => new StartState());
        _log = Log.OfRunningWorld();
        if (_state.CheckStarted)
        {
            return;
        }

        _state.CheckStarted = true;
        _analytics = World.Services.Find<IFirebaseAnalyticsService>();
        _remoteConfig = World.Services.Find<IRemoteConfigService>();
        if (_analytics is null)
        {
            Log.Error("AnalyticsManager: no analytics service is wired in; \"fb_\" events are dropped");
            return;
        }

        Task<DependencyStatus> check;
        try
        {
            check = _analytics.CheckDependenciesAsync();
        }
        catch (Exception e)
        {
            check = Task.FromException<DependencyStatus>(e);
        }

        // TaskScheduler.Default: the continuation runs on a pool thread, never inline on the main thread.
        _dependencyCheck = check.ContinueWith(OnDependencyCheckDone, CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
    }

    protected override void Update() => PollFetch();

    // Worker thread.
    private void OnDependencyCheckDone(Task<DependencyStatus> check)
    {
        using var route = Log.RouteTo(_log);
        // A check that throws or is cancelled tells us nothing good: treat it as unavailable rather than let
        // the exception vanish inside the continuation.
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        _ = check.Exception;
        _dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all Firebase dependencies: " + status);
            return;
        }

        InitializeRemoteConfigFirebase();
        if (InitializeAnalysisFirebase())
        {
            AnalyticsLogin();
        }
    }

    // Worker thread. The flag is written last, with release semantics.
    private bool InitializeAnalysisFirebase()
    {
        try
        {
            _analytics!.SetAnalyticsCollectionEnabled(true);
        }
        catch (Exception e)
        {
            Log.Error("AnalyticsManager: enabling analytics collection failed: " + e.Message);
            return false;
        }

        _state.Initialized = true;
        return true;
    }

    // Worker thread.
    private void AnalyticsLogin()
    {
        try
        {
            _analytics!.LogLoginEvent();
        }
        catch (Exception e)
        {
            Log.Error("AnalyticsManager: the login event failed: " + e.Message);
        }
    }
}
