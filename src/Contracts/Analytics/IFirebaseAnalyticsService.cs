namespace CorridorClash.Contracts.Analytics;

/// <summary>
/// The analytics service that also runs the dependency check the remote configuration relies on. Events are
/// logged only after the check has reported <see cref="DependencyStatus.Available"/>; the game guards that.
/// Apart from the check's continuation, which runs on a worker thread, every call comes from the main thread.
/// </summary>
public interface IFirebaseAnalyticsService
{
    /// <summary>Starts the dependency check; the task ends with what it found.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>Switches the collection of analytics data on or off.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Logs an event without parameters.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with one string parameter.</summary>
    void LogEvent(string name, string parameterName, string parameterValue);

    /// <summary>Logs the service's own predefined login event, which has no parameters.</summary>
    void LogLoginEvent();
}
