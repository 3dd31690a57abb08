using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// Where the role animation drivers send their attack sounds: a sound name and a volume from 0 to 1. The app
/// points it at its music manager's one-shot player when it wires the world; unset, attacks are silent. Each
/// world has its own, gone with the world.
/// </summary>
public static class RoleSounds
{
    private static readonly Singleton<Action<string, float>> Slot = new(nameof(RoleSounds));

    /// <summary>Plays one sound once; null plays nothing.</summary>
    public static Action<string, float>? Play
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
