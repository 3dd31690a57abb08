namespace CorridorClash.Engine.Platform;

/// <summary>A clock that only moves when told to, so day changes and 24-hour windows can be tested.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now)
    {
        Now = now;
    }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
