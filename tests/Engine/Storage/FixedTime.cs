namespace CorridorClash.Tests.Engine.Storage;

/// <summary>A clock stopped at one instant, so the names of files set aside are known in advance.</summary>
public sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public static readonly FixedTime PiDay = new(new DateTimeOffset(2025, 3, 14, 15, 9, 26, TimeSpan.Zero));

    public override DateTimeOffset GetUtcNow() => now;
}
