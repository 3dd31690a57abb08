using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Analytics;

/// <summary>
/// Shell for an attribution service that is not wired up: it publishes itself as <see cref="Instance"/> and
/// forwards nothing, so callers can already report to it.
/// </summary>
public sealed class TenjinMgr : Component
{
    private static readonly Singleton<TenjinMgr> Slot = new(nameof(TenjinMgr));

    /// <summary>The shell, once its scene object has been created.</summary>
    public static TenjinMgr? Instance => Slot.Value;

    /// <summary>Does nothing: there is no attribution service behind this shell.</summary>
    public void LogEvent(string name)
    {
    }

    /// <summary>Does nothing: there is no attribution service behind this shell.</summary>
    public void LogEvent(string name, int value)
    {
    }

    protected override void Awake() => Slot.Value = this;
}
