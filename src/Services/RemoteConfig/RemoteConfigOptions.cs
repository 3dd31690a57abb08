namespace CorridorClash.Services.RemoteConfig;

/// <summary>How the remote-configuration stand-in behaves.</summary>
/// <param name="DataDirectory">Folder of the server file and of the activated values.</param>
/// <param name="FetchFileName">The server file: a plain file name inside <paramref name="DataDirectory"/>.</param>
/// <param name="FetchLatency">How long each fetch takes.</param>
/// <param name="MinimumFetchInterval">How old a fetch may be before fetch-and-activate asks again.</param>
public sealed record RemoteConfigOptions(
    string DataDirectory,
    string FetchFileName,
    TimeSpan FetchLatency,
    TimeSpan MinimumFetchInterval);
