using System.Runtime.InteropServices;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// A connection to the X server named by DISPLAY, made before the window library tries, and held until the
/// window is open: an X server resets when its last client leaves, so on a virtual display where the game is the
/// only client, closing it first would let the window library connect in the middle of the reset. Through it the
/// host also asks for OpenGL, because the window library crashes the process when it cannot make a context.
/// </summary>
public sealed partial class X11Probe : IDisplayConnection
{
    private const string Library = "libX11.so.6";

    private IntPtr _display;

    private X11Probe(IntPtr display) => _display = display;

    /// <summary>Connects to the server named by DISPLAY; null when none answers (or Xlib is missing).</summary>
    public static X11Probe? Connect()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new X11Probe(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib the window library cannot reach a display either.
            return null;
        }
    }

    public string? OpenGlProblem()
    {
        ObjectDisposedException.ThrowIf(_display == IntPtr.Zero, this);
        if (XQueryExtension(_display, "GLX", out _, out _, out var firstError) == 0)
        {
            return "the X server has no GLX extension";
        }

        X11ErrorWatch.KnowGlxErrorBase(firstError);
        return GlxContextProbe.Problem(_display, XDefaultScreen(_display));
    }

    public string? Renderer()
    {
        ObjectDisposedException.ThrowIf(_display == IntPtr.Zero, this);
        return GlxContextProbe.Renderer(_display, XDefaultScreen(_display));
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
