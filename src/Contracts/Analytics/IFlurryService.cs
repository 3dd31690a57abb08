namespace CorridorClash.Contracts.Analytics;

/// <summary>
/// The analytics service behind the event catalogue; it is also the game's crash reporter. Main thread only.
/// </summary>
public interface IFlurryService
{
    /// <summary>Configures and starts the service with its API key; once per process.</summary>
    void Start(FlurryStartOptions options, string apiKey);

    /// <summary>Logs an event without parameters.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with a map of string parameters (the game always passes exactly one).</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
