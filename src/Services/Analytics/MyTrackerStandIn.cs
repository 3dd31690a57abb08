using System.Text.RegularExpressions;
using CorridorClash.Contracts.Analytics;
using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Services.Analytics;

/// <summary>
/// Stands in for the analytics service that queues events: records each event at once, and a flush as a
/// "flush" record that also puts the log on disk. The tracker identifier is checked for its form and never
/// recorded.
/// </summary>
public sealed partial class MyTrackerStandIn : IMyTrackerService
{
    private readonly JsonLinesLog _log;

    public MyTrackerStandIn(JsonLinesLog log)
    {
        _log = log;
    }

    public void Init(string trackerId)
    {
        if (trackerId is null || !TrackerIdForm().IsMatch(trackerId))
        {
            Log.Error("MyTracker stand-in: the tracker identifier is not 20 decimal digits");
        }

        _log.Append("start", "init");
    }

    public void SetDebugMode(bool enabled) => _log.Append("debugMode", StandInParameters.OnOff(enabled));

    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        _log.Append(AnalyticsLogRecord.EventKind, name, parameters);

    public void Flush()
    {
        _log.Append("flush", "flush");
        _log.Sync();
    }

    [GeneratedRegex(@"^[0-9]{20}\z")]
    private static partial Regex TrackerIdForm();
}
