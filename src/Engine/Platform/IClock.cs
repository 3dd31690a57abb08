namespace CorridorClash.Engine.Platform;

/// <summary>The device's local date and time.</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}
