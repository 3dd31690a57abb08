using System.Text.RegularExpressions;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Services.Analytics;

/// <summary>
/// Stands in for the analytics service behind the event catalogue, which is also the game's crash reporter:
/// starting it with crash reporting on makes <see cref="CrashLog"/> watch for unhandled exceptions. Records
/// events as they come. The API key is checked for its form and never recorded.
/// </summary>
public sealed partial class FlurryStandIn : IFlurryService
{
    private readonly JsonLinesLog _log;
    private readonly CrashLog _crashes;
    private bool _started;

    public FlurryStandIn(JsonLinesLog log, CrashLog crashes)
    {
        _log = log;
        _crashes = crashes;
    }

    public void Start(FlurryStartOptions options, string apiKey)
    {
        if (_started)
        {
            Log.Error("Flurry stand-in: started twice; the second start was ignored");
            return;
        }

        _started = true;
        if (apiKey is null || !ApiKeyForm().IsMatch(apiKey))
        {
            Log.Error("Flurry stand-in: the API key is not 20 upper-case letters and digits");
        }

        _log.Append("start", "start",
        [
            KeyValuePair.Create("crashReporting", StandInParameters.OnOff(options.CrashReporting)),
            KeyValuePair.Create("logging", StandInParameters.OnOff(options.Logging)),
            KeyValuePair.Create("logLevel", options.LogLevel.ToString()),
        ]);
        if (options.CrashReporting)
        {
            _crashes.Watch();
        }
    }

    public void LogEvent(string name) => _log.Append(AnalyticsLogRecord.EventKind, name);

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        _log.Append(AnalyticsLogRecord.EventKind, name, parameters);

    [GeneratedRegex(@"^[A-Z0-9]{20}\z")]
    private static partial Regex ApiKeyForm();
}
