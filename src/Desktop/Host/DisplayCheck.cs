namespace CorridorClash.Desktop.Host;

/// <summary>
/// Tells whether a window can be opened at all. The window library draws through X11, and when it cannot
/// reach an X server it crashes the process instead of failing, so the host asks first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Returns null when a window can be opened, else a line starting "no display:" that says why not.</summary>
    /// <param name="environment">Reads an environment variable (null when unset).</param>
    /// <param name="serverAnswers">Tries to connect to the X server named by DISPLAY.</param>
    public static string? Problem(Func<string, string?> environment, Func<bool> serverAnswers)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
                ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set; run the game in a desktop session "
                  + "(or under xvfb-run for automated runs)"
                : "no display: WAYLAND_DISPLAY is set but DISPLAY is not; the game's window needs X11 "
                  + "(XWayland provides it in most Wayland sessions)";
        }

        return serverAnswers()
            ? null
            : $"no display: cannot connect to the X server at DISPLAY '{display}'";
    }
}
