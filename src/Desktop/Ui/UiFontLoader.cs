using CorridorClash.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// Picks the interface font: a bold sans-serif TrueType font that fontconfig finds on the system, rasterised
/// once at a large size and scaled down when drawn, or raylib's built-in pixel font when there is none.
/// </summary>
internal static class UiFontLoader
{
    /// <summary>Finds and rasterises the font at once, on this thread; the window must be open.</summary>
    public static UiFont Load()
    {
        using var pending = PendingUiFont.Start();
        return Finish(pending);
    }

    /// <summary>Makes the font from the atlas <paramref name="pending"/> prepared; the window must be open.</summary>
    public static UiFont Finish(PendingUiFont pending)
    {
        using var atlas = pending.Take();
        if (atlas is not null)
        {
            var loaded = new UiFont(atlas.Upload(), owned: true, spacingPerSize: 0f, description: atlas.Path);
            Log.Info("Interface font: " + loaded.Description);
            return loaded;
        }

        var fallback = new UiFont(GetFontDefault(), owned: false, spacingPerSize: 0.1f, description: "raylib's built-in font");
        Log.Info("Interface font: " + fallback.Description + " (no TrueType font found through fontconfig)");
        return fallback;
    }
}
