using System.ComponentModel;
using System.Diagnostics;
using CorridorClash.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// Picks the interface font: a bold sans-serif TrueType font that fontconfig finds on the system, rasterised
/// once at a large size and scaled down when drawn, or raylib's built-in pixel font when there is none.
/// </summary>
internal static class UiFontLoader
{
    /// <summary>Glyph height the atlas is rendered at; big enough that the largest titles stay sharp.</summary>
    public const int AtlasSize = 96;

    private const int LookupTimeoutMs = 3000;

    public static UiFont Load()
    {
        var path = FindSystemFont();
        if (path is not null)
        {
            var font = LoadFontEx(path, AtlasSize, null, 0);
            if (IsFontValid(font))
            {
                // Labels are mostly drawn well below the atlas size: mipmaps keep the downscaled glyphs smooth.
                var texture = font.Texture;
                GenTextureMipmaps(ref texture);
                font.Texture = texture;
                SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                var loaded = new UiFont(font, owned: true, spacingPerSize: 0f, description: path);
                Log.Info("Interface font: " + loaded.Description);
                return loaded;
            }
        }

        var fallback = new UiFont(GetFontDefault(), owned: false, spacingPerSize: 0.1f, description: "raylib's built-in font");
        Log.Info("Interface font: " + fallback.Description + " (no TrueType font found through fontconfig)");
        return fallback;
    }

    private static string? FindSystemFont()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans:bold");
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(LookupTimeoutMs))
            {
                process.Kill();
                return null;
            }

            var path = output.GetAwaiter().GetResult().Trim();
            var extension = Path.GetExtension(path);
            var loadable = extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase)
                           || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
            return loadable && File.Exists(path) ? path : null;
        }
        catch (Win32Exception)
        {
            // fontconfig is not installed.
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
