using CorridorClash.Engine.Storage;

namespace CorridorClash.Desktop.Window;

/// <summary>The desktop's own switches (full screen, mute), kept in the preference store beside the game's settings.</summary>
internal sealed class DesktopSettings(IPreferenceStore store)
{
    public const string FullscreenKey = "DesktopFullscreen";
    public const string MutedKey = "DesktopMuted";

    public bool Fullscreen
    {
        get => store.GetInt(FullscreenKey, 0) == 1;
        set => store.SetInt(FullscreenKey, value ? 1 : 0);
    }

    public bool Muted
    {
        get => store.GetInt(MutedKey, 0) == 1;
        set => store.SetInt(MutedKey, value ? 1 : 0);
    }
}
