namespace CorridorClash.Desktop.Window;

/// <summary>
/// Tells whether a window can be opened at all. The window library draws through X11 and OpenGL, and when it
/// cannot reach an X server or make a context there it crashes the process instead of failing, so the host asks
/// first, over a connection of its own that it keeps until the window is open.
/// </summary>
public static class DisplayCheck
{
    /// <summary>
    /// Returns null when a window can be opened, with the connection that found out in <paramref name="connection"/>
    /// (the caller closes it once its window is open); else a line that says why not, and no connection.
    /// </summary>
    /// <param name="environment">Reads an environment variable (null when unset).</param>
    /// <param name="connect">Connects to the X server named by DISPLAY; null when none answers.</param>
    public static string? Problem(Func<string, string?> environment, Func<IDisplayConnection?> connect,
        out IDisplayConnection? connection)
    {
        connection = null;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
                ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set; run the game in a desktop session "
                  + "(or under xvfb-run for automated runs)"
                : "no display: WAYLAND_DISPLAY is set but DISPLAY is not; the game's window needs X11 "
                  + "(XWayland provides it in most Wayland sessions)";
        }

        var opened = connect();
        if (opened is null)
        {
            return $"no display: cannot connect to the X server at DISPLAY '{display}'";
        }

        if (opened.OpenGlProblem() is { } gl)
        {
            opened.Dispose();
            return $"OpenGL could not be started on DISPLAY '{display}': {gl}";
        }

        connection = opened;
        return null;
    }
}
