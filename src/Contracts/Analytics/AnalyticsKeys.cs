namespace CorridorClash.Contracts.Analytics;

/// <summary>
/// The keys and identifiers the game hands to the analytics services at start-up. They come from the
/// settings file, never from code, and must never reach a log: <see cref="ToString"/> hides them.
/// </summary>
public sealed class AnalyticsKeys
{
    public AnalyticsKeys(string flurryApiKey, string myTrackerId)
    {
        ArgumentNullException.ThrowIfNull(flurryApiKey);
        ArgumentNullException.ThrowIfNull(myTrackerId);
        FlurryApiKey = flurryApiKey;
        MyTrackerId = myTrackerId;
    }

    /// <summary>API key of the service behind the event catalogue: 20 upper-case letters and digits.</summary>
    public string FlurryApiKey { get; }

    /// <summary>Tracker identifier: a 20-digit decimal string.</summary>
    public string MyTrackerId { get; }

    public override string ToString() => "AnalyticsKeys (values hidden)";
}
