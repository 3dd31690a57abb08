using Raylib_cs;

namespace CorridorClash.Desktop.Host;

/// <summary>Saves what the window shows to a PNG file of the caller's choosing.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Call after EndDrawing: text drawn in the frame is only flushed by then, and TakeScreenshot would
    /// drop the folder of the path. Returns false when the file could not be written.
    /// </summary>
    public static bool SaveTo(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
