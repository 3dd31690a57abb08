using CorridorClash.Contracts.Analytics;

namespace CorridorClash.Tests.Game.Analytics;

/// <summary>Records start-up and events on the tape under "flu"; keeps how it was started.</summary>
public sealed class FakeFlurry(EventTape tape) : IFlurryService
{
    public FlurryStartOptions? Options { get; private set; }

    public string? ApiKey { get; private set; }

    public int Starts { get; private set; }

    /// <summary>Called with each event's name before it is taped, so a test can look at the store then.</summary>
    public Action<string>? BeforeEvent { get; set; }

    public void Start(FlurryStartOptions options, string apiKey)
    {
        Starts++;
        Options = options;
        ApiKey = apiKey;
        tape.Add("flu", "start");
    }

    public void LogEvent(string name)
    {
        BeforeEvent?.Invoke(name);
        tape.Add("flu", name);
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        BeforeEvent?.Invoke(name);
        tape.Add("flu", name, parameters);
    }
}
