namespace CorridorClash.Contracts.Analytics;

/// <summary>How much the analytics service behind the catalogue writes to its own log, most verbose first.</summary>
public enum FlurryLogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
}
