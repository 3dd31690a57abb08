using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Input;
using Raylib_cs;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// The screenshot action (F12) saves what the window shows into the data folder's screenshots
/// (<see cref="ScreenshotFolder"/>) and logs the file's name. The window library has an F12 capture of its own
/// that drops screenshotNNN.png into the working directory and cannot be switched off from here; a copy of its
/// that appears with the key is removed, so one press leaves one picture, where the player expects it.
/// </summary>
internal sealed class ScreenshotKey(string dataDirectory)
{
    private readonly ScreenshotFolder _folder = new(dataDirectory);
    private readonly string _workingDirectory = Directory.GetCurrentDirectory();
    private HashSet<string>? _libraryCopies;

    /// <summary>Call after EndDrawing, once the frame's text is flushed; returns the file saved, or null.</summary>
    public string? SaveIfPressed(InputState input)
    {
        // Taken before the first press: the library's own files that were there already stay.
        _libraryCopies ??= LibraryCopies();
        // Control with the key is the library's own animation recording, not a picture.
        if (!input.WasPressed(InputAction.Screenshot) || Raylib.IsKeyDown(KeyboardKey.LeftControl))
        {
            return null;
        }

        RemoveLibraryCopy();
        string file;
        try
        {
            file = _folder.ClaimNext();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot not saved: {e.Message}");
            return null;
        }

        if (ScreenCapture.SaveTo(file) is { } failure)
        {
            Log.Error($"screenshot not saved: could not write {file}: {failure}");
            File.Delete(file);
            return null;
        }

        Log.Info($"screenshot saved: {file}");
        return file;
    }

    private void RemoveLibraryCopy()
    {
        foreach (var copy in LibraryCopies().Where(c => !_libraryCopies!.Contains(c)))
        {
            try
            {
                File.Delete(copy);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Info($"the window library's own screenshot {copy} stays: {e.Message}");
                _libraryCopies!.Add(copy);
            }
        }
    }

    private HashSet<string> LibraryCopies()
    {
        try
        {
            return Directory.EnumerateFiles(_workingDirectory, "screenshot???.png").ToHashSet(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new HashSet<string>(StringComparer.Ordinal);
        }
    }
}
