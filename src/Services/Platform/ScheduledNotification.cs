namespace CorridorClash.Services.Platform;

/// <summary>A notification waiting for its time; <see cref="Repeat"/> brings it back after each showing.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Text, DateTimeOffset Due, TimeSpan? Repeat = null);
