using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// Where the role animation drivers send their attack sounds: a sound name and a volume from 0 to 1. The app
/// points it at its music manager's one-shot player when it wires the world; unset, attacks are silent.
/// Cleared with the world's other single instances when a world is torn down.
/// </summary>
public static class RoleSounds
{
    private static Action<string, float>? _play;

    /// <summary>Plays one sound once; null plays nothing.</summary>
    public static Action<string, float>? Play
    {
        get => _play;
        set
        {
            _play = value;
            StaticRegistry.Register(nameof(RoleSounds), static () => _play = null);
        }
    }
}
