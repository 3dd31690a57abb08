using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Game.Analytics;

/// <summary>The remote-configuration half of the start-up: defaults, one fetch, and activation on success.</summary>
public sealed partial class AnalyticsManager
{
    private IRemoteConfigService? _remoteConfig;
    private Task? _fetch;
    private bool _fetchHandled;
    private Task<bool>? _activation;

    /// <summary>The fetch started at start-up (visible on the main thread once the flag is set).</summary>
    internal Task? Fetch => _state.Initialized ? _fetch : null;

    /// <summary>The fetch-and-activate started on the main thread after a successful fetch.</summary>
    internal Task<bool>? Activation => _activation;

    /// <summary>
    /// Worker thread, right after a successful dependency check: installs the six defaults without waiting for
    /// them, then starts the fetch.
    /// </summary>
    internal void InitializeRemoteConfigFirebase()
    {
        if (_remoteConfig is not { } service)
        {
            Log.Error("AnalyticsManager: no remote configuration service is wired in; the built-in values apply");
            return;
        }

        var defaults = new OrderedDictionary<string, object>
        {
            [RemoteConfigMgr.BannerEnableKey] = 1,
            [RemoteConfigMgr.PopEnableKey] = 1,
            [RemoteConfigMgr.RewardedEnableKey] = 1,
            [RemoteConfigMgr.PopIntervalKey] = 30,
            [RemoteConfigMgr.RewardedReducedTimeKey] = 25,
            [RemoteConfigMgr.FirstPopLevelKey] = 5,
        };
        try
        {
            _ = service.SetDefaultsAsync(defaults);
        }
        catch (Exception e)
        {
            Log.Error("AnalyticsManager: installing the remote configuration defaults failed: " + e.Message);
        }

        FetchDataAsync();
    }

    /// <summary>
    /// Starts a fetch that always goes to the server (cache expiry zero). Its end is picked up on the main
    /// thread by the next frame, which runs <see cref="FetchComplete"/>.
    /// </summary>
    internal Task FetchDataAsync()
    {
        Log.Info("FetchData........");
        Task fetch;
        try
        {
            fetch = _remoteConfig!.FetchAsync(TimeSpan.Zero);
        }
        catch (Exception e)
        {
            fetch = Task.FromException(e);
        }

        _fetch = fetch;
        return fetch;
    }

    /// <summary>Main thread: reports the fetch, and activates the fetched values if the service says it succeeded.</summary>
    internal void FetchComplete(Task fetch)
    {
        FetchResult(fetch);
        if (_remoteConfig!.LastFetchStatus != RemoteFetchStatus.Success)
        {
            return;
        }

        try
        {
            _activation = _remoteConfig.FetchAndActivateAsync();
        }
        catch (Exception e)
        {
            Log.Error("AnalyticsManager: activating the fetched values failed: " + e.Message);
        }
    }

    /// <summary>Logs one line by how the fetch ended.</summary>
    internal static void FetchResult(Task fetch)
    {
        if (fetch.IsCanceled)
        {
            Log.Info("RetchCanceled");
        }
        else if (fetch.IsFaulted)
        {
            // Reading the exception marks it observed; the line above is all the game says about it.
            _ = fetch.Exception;
            Log.Info("RetchFailed");
        }
        else if (fetch.IsCompletedSuccessfully)
        {
            Log.Info("RetchCompleted");
        }
    }

    private void PollFetch()
    {
        // Flag first: only after seeing it set is the worker's write of _fetch visible here.
        if (_fetchHandled || !_state.Initialized)
        {
            return;
        }

        if (_fetch is null)
        {
            _fetchHandled = true;
            return;
        }

        if (_fetch.IsCompleted)
        {
            _fetchHandled = true;
            FetchComplete(_fetch);
        }
    }
}
