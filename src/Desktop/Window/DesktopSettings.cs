using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Storage;
using CorridorClash.Hosting;

namespace CorridorClash.Desktop.Window;

/// <summary>The desktop's own switches (full screen, mute, multisampling), kept in the preference store beside the game's settings.</summary>
internal sealed class DesktopSettings(IPreferenceStore store)
{
    public const string FullscreenKey = "DesktopFullscreen";
    public const string MutedKey = "DesktopMuted";
    public const string MultisamplingKey = "DesktopMultisampling";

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

    /// <summary>Kept as "auto", "on" or "off"; anything else is read as auto, with an error line, and left as it is.</summary>
    public Multisampling Multisampling
    {
        get
        {
            var text = store.GetString(MultisamplingKey, Text(Multisampling.Auto));
            foreach (var mode in Enum.GetValues<Multisampling>())
            {
                if (text == Text(mode))
                {
                    return mode;
                }
            }

            Log.Error($"preference '{MultisamplingKey}' is '{text}', not auto, on or off; using auto instead");
            return Multisampling.Auto;
        }
        set => store.SetString(MultisamplingKey, Text(value));
    }

    private static string Text(Multisampling mode) => mode.ToString().ToLowerInvariant();
}
