using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// Takes over Xlib's error handler, which prints the error and ends the process with status 1. A window manager's
/// close (or xdotool windowclose) destroys the game's window under it, and the next frame the library draws
/// fails with BadDrawable; seen here, that is the player closing the window, and the loop ends as a quit does.
/// Any other error is kept so the host can report it instead of dying in the middle of a frame.
/// </summary>
public static unsafe partial class X11ErrorWatch
{
    private const string Library = "libX11.so.6";

    // The core protocol's codes for a window or drawable that does not exist (X.h).
    private const int BadWindow = 3;
    private const int BadDrawable = 9;

    // GLX's own codes for the same, counted from the extension's first error (glxproto.h): a bad drawable,
    // a bad current window, a bad current drawable and a bad GLX window.
    private static readonly int[] GlxLostDrawableCodes = [2, 5, 11, 12];

    private static int _installed;
    private static int _glxErrorBase = -1;
    private static int _errors;
    private static int _windowLost;
    private static string? _otherError;

    /// <summary>How many X errors arrived since the watch was installed.</summary>
    public static int Errors => Volatile.Read(ref _errors);

    /// <summary>True once an error said the window or its drawable is gone.</summary>
    public static bool WindowLost => Volatile.Read(ref _windowLost) != 0;

    /// <summary>The first error that was not a lost window, described, or null.</summary>
    public static string? OtherError => Volatile.Read(ref _otherError);

    /// <summary>Installs the handler once for the process (every connection shares it). False without Xlib.</summary>
    public static bool Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1)
        {
            return true;
        }

        try
        {
            XSetErrorHandler(&OnError);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Volatile.Write(ref _installed, 0);
            return false;
        }
    }

    /// <summary>Tells the watch where GLX numbers its errors, once the probe has asked the server.</summary>
    public static void KnowGlxErrorBase(int firstError) => Volatile.Write(ref _glxErrorBase, firstError);

    /// <summary>Whether an error of <paramref name="code"/> means the window or its drawable no longer exists.</summary>
    public static bool MeansWindowLost(int code, int glxErrorBase) =>
        code is BadWindow or BadDrawable
        || (glxErrorBase > 0 && Array.IndexOf(GlxLostDrawableCodes, code - glxErrorBase) >= 0);

    // Xlib calls this in the middle of whatever call met the error; it may not call Xlib back, so it only takes notes.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, XErrorEvent* error)
    {
        Interlocked.Increment(ref _errors);
        if (MeansWindowLost(error->ErrorCode, Volatile.Read(ref _glxErrorBase)))
        {
            Volatile.Write(ref _windowLost, 1);
        }
        else
        {
            Interlocked.CompareExchange(ref _otherError,
                $"X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode} (resource 0x{error->ResourceId:x})",
                null);
        }

        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(Library)]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> handler);
}
