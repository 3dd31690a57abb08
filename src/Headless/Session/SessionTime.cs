using CorridorClash.Engine.Platform;

namespace CorridorClash.Headless.Session;

/// <summary>
/// The session's game clock seen as a <see cref="TimeProvider"/>, for the services that time things by one (the
/// platform's scheduled notifications): they come due after game seconds, not machine seconds. The clock's date
/// is taken as universal time, so no time zone of the machine comes into it.
/// </summary>
public sealed class SessionTime(IClock clock) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(clock.Now.Ticks, TimeSpan.Zero);
}
