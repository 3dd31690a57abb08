using System.Globalization;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Platform;
using CorridorClash.Services.Settings;

namespace CorridorClash.Services.RemoteConfig;

/// <summary>
/// Stands in for the remote-configuration service. A local file in the data folder plays the server: a fetch
/// waits the configured latency, then reads it (and fails while it is missing). Fetched values become active
/// only when activated; activated values are saved in the data folder and are the ones a later run starts
/// with. Reads look at the activated values first, then the installed defaults.
/// <para>
/// The game installs defaults and starts the fetch on a worker thread while the main thread reads, so all
/// state sits behind one lock; the file reading and the wait happen outside it.
/// </para>
/// </summary>
public sealed class RemoteConfigStandIn : IRemoteConfigService
{
    private readonly object _gate = new();
    private readonly RemoteConfigOptions _options;
    private readonly IClock _clock;
    private readonly Func<TimeSpan, Task> _delay;
    private readonly string _fetchPath;
    private readonly string _activatedPath;
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active;
    private Dictionary<string, string>? _fetched;
    private DateTime _fetchedAt;
    private bool _fetchedIsActive;
    private RemoteFetchStatus _status = RemoteFetchStatus.NoFetchYet;

    /// <param name="delay">Waits for the latency; <see cref="Task.Delay(TimeSpan)"/> when null.</param>
    /// <exception cref="ArgumentException">The fetch file is not a plain file name.</exception>
    public RemoteConfigStandIn(RemoteConfigOptions options, IClock clock, Func<TimeSpan, Task>? delay = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(clock);
        if (!PlainFileName.IsValid(options.FetchFileName))
        {
            throw new ArgumentException("the fetch file must be a plain file name inside the data folder",
                nameof(options));
        }

        _options = options;
        _clock = clock;
        _delay = delay ?? (static latency => Task.Delay(latency));
        _fetchPath = Path.Combine(options.DataDirectory, options.FetchFileName);
        _activatedPath = ActivatedValuesFile.PathIn(options.DataDirectory);
        _active = ActivatedValuesFile.Load(_activatedPath);
    }

    public RemoteFetchStatus LastFetchStatus
    {
        get
        {
            lock (_gate)
            {
                return _status;
            }
        }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var texts = defaults.ToDictionary(d => d.Key,
            d => Convert.ToString(d.Value, CultureInfo.InvariantCulture) ?? "", StringComparer.Ordinal);
        lock (_gate)
        {
            _defaults = texts;
        }

        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            if (_fetched is not null && _clock.Now - _fetchedAt < cacheExpiration)
            {
                return Task.CompletedTask;
            }

            _status = RemoteFetchStatus.Pending;
        }

        // The fetch ends on a pool thread, which runs no world: it logs where the caller's world does.
        var log = Log.OfRunningWorld();
        return Task.Run(() => FetchFromFileAsync(log));
    }

    public async Task<bool> FetchAndActivateAsync()
    {
        var log = Log.OfRunningWorld();
        await FetchAsync(_options.MinimumFetchInterval).ConfigureAwait(false);
        using var route = Log.RouteTo(log);
        return Activate();
    }

    /// <summary>Makes the last fetched values the active ones and saves them; false when there was nothing new.</summary>
    public bool Activate()
    {
        lock (_gate)
        {
            if (_fetched is null || _fetchedIsActive)
            {
                return false;
            }

            _active = new Dictionary<string, string>(_fetched, StringComparer.Ordinal);
            _fetchedIsActive = true;
            // Saved under the lock so two activations cannot overwrite each other's file out of order.
            ActivatedValuesFile.Save(_activatedPath, _active);
            return true;
        }
    }

    public bool TryGetValue(string key, out string value)
    {
        lock (_gate)
        {
            return _active.TryGetValue(key, out value!) || _defaults.TryGetValue(key, out value!);
        }
    }

    private async Task FetchFromFileAsync(ILogSink log)
    {
        await _delay(_options.FetchLatency).ConfigureAwait(false);
        using var route = Log.RouteTo(log);
        Dictionary<string, string> values;
        try
        {
            values = RemoteConfigFetchFile.Read(_fetchPath);
        }
        catch (RemoteConfigFetchException e)
        {
            lock (_gate)
            {
                _status = RemoteFetchStatus.Failure;
            }

            // No server file is how every desktop runs, worth a line in the log only; a file that is there but
            // cannot be used is the player's to fix.
            var line = "remote configuration: fetch failed: " + e.Message;
            if (e.ServerFileMissing)
            {
                Log.Info(line);
            }
            else
            {
                Log.Error(line);
            }

            throw;
        }

        lock (_gate)
        {
            _fetched = values;
            _fetchedAt = _clock.Now;
            _fetchedIsActive = false;
            _status = RemoteFetchStatus.Success;
        }
    }
}
