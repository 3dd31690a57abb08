namespace CorridorClash.Contracts.Analytics;

/// <summary>How the analytics service behind the catalogue is configured when it starts.</summary>
/// <param name="CrashReporting">Report unhandled exceptions (this service is the game's crash reporter).</param>
/// <param name="Logging">Let the service write its own log lines.</param>
/// <param name="LogLevel">How much of them.</param>
public readonly record struct FlurryStartOptions(bool CrashReporting, bool Logging, FlurryLogLevel LogLevel);
