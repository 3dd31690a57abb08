using System.Runtime.InteropServices;

namespace CorridorClash.Desktop.Host;

/// <summary>Opens and closes a connection to the X server named by DISPLAY, to learn whether one answers.</summary>
public static partial class X11Probe
{
    private const string Library = "libX11.so.6";

    public static bool ServerAnswers()
    {
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return false;
            }

            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib the window library cannot reach a display either.
            return false;
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
