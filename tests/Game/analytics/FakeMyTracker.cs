using CorridorClash.Contracts.Analytics;

namespace CorridorClash.Tests.Game.Analytics;

/// <summary>Records start-up, events and flushes on the tape under "mt"; keeps the identifier it was given.</summary>
public sealed class FakeMyTracker(EventTape tape) : IMyTrackerService
{
    public string? TrackerId { get; private set; }

    public void Init(string trackerId)
    {
        TrackerId = trackerId;
        tape.Add("mt", "init");
    }

    public void SetDebugMode(bool enabled) => tape.Add("mt", enabled ? "debug on" : "debug off");

    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        tape.Add("mt", name, parameters);

    public void Flush() => tape.Add("mt", "flush");
}
