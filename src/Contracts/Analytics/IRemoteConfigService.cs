namespace CorridorClash.Contracts.Analytics;

/// <summary>
/// Remotely configured values: defaults installed by the game, values fetched from the server, and the
/// activated set the reads come from (activated values outlast the run). The defaults and the fetch are started
/// from a worker thread while the main thread reads values, so an implementation keeps its state consistent
/// across threads.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Installs the values returned for keys that no activated value defines.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>
    /// Fetches the server's values unless the last fetch is younger than <paramref name="cacheExpiration"/>
    /// (zero always asks the server). Fetched values are not active until activated. The task faults when the
    /// fetch fails.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>How the last fetch ended.</summary>
    RemoteFetchStatus LastFetchStatus { get; }

    /// <summary>Fetches (respecting the service's minimum fetch interval) and activates; true if values changed.</summary>
    Task<bool> FetchAndActivateAsync();

    /// <summary>The value of <paramref name="key"/> in its text form, from the activated values or the defaults.</summary>
    bool TryGetValue(string key, out string value);
}
