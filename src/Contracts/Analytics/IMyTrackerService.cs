namespace CorridorClash.Contracts.Analytics;

/// <summary>The analytics service that queues events until flushed. Main thread only.</summary>
public interface IMyTrackerService
{
    /// <summary>Starts the service for the tracker identifier.</summary>
    void Init(string trackerId);

    /// <summary>Switches the service's own debug output on or off.</summary>
    void SetDebugMode(bool enabled);

    /// <summary>Tracks an event; <paramref name="parameters"/> is null for an event without parameters.</summary>
    void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters);

    /// <summary>Sends the queued events now.</summary>
    void Flush();
}
