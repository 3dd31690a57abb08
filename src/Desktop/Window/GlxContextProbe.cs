using System.Runtime.InteropServices;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// Makes (and at once destroys) an OpenGL context of the kind the window library will ask for, through the same
/// GLX library it loads. The window library crashes the process when that step fails, so the host asks first
/// and can say what is missing instead.
/// </summary>
internal static unsafe partial class GlxContextProbe
{
    // The names the window library tries, in its order.
    private static readonly string[] GlLibraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    // glx.h
    private const int None = 0;
    private const int True = 1;
    private const int DoubleBuffer = 5;
    private const int DrawableType = 0x8010;
    private const int RenderType = 0x8011;
    private const int WindowBit = 1;
    private const int RgbaBit = 1;
    private const int RgbaType = 0x8014;

    // GLX_MESA_query_renderer
    private const string RendererQueryExtension = "GLX_MESA_query_renderer";
    private const int RendererDeviceId = 0x8184;

    /// <summary>Null when a double-buffered RGBA context for a window can be made on <paramref name="display"/>.</summary>
    public static string? Problem(IntPtr display, int screen)
    {
        if (!TryLoad(out var gl, out var name))
        {
            return $"no OpenGL library is installed (looked for {string.Join(", ", GlLibraries)})";
        }

        if (!NativeLibrary.TryGetExport(gl, "glXQueryVersion", out var queryVersion)
            || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var chooseConfig)
            || !NativeLibrary.TryGetExport(gl, "glXCreateNewContext", out var createContext)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out var destroyContext))
        {
            return $"{name} lacks the GLX 1.3 functions";
        }

        int major, minor;
        if (((delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)queryVersion)(display, &major, &minor) == 0)
        {
            return "the X server does not answer GLX requests";
        }

        if (major < 1 || (major == 1 && minor < 3))
        {
            return $"the X server offers GLX {major}.{minor}, and 1.3 is needed";
        }

        int* wanted = stackalloc int[] { DoubleBuffer, True, RenderType, RgbaBit, DrawableType, WindowBit, None };
        int count;
        var configs = ((delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*>)chooseConfig)(display, screen, wanted, &count);
        if (configs == null || count == 0)
        {
            return "the X server has no double-buffered RGBA visual for a window";
        }

        try
        {
            // A failed creation is also reported as an X error; the watch takes it instead of Xlib's handler,
            // which would end the process.
            X11ErrorWatch.Install();
            var errorsBefore = X11ErrorWatch.Errors;
            var context = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, IntPtr, int, IntPtr>)createContext)(
                display, configs[0], RgbaType, IntPtr.Zero, True);
            XSync(display, 0);
            if (context == IntPtr.Zero || X11ErrorWatch.Errors != errorsBefore)
            {
                return "no OpenGL context could be made on it";
            }

            ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)destroyContext)(display, context);
            XSync(display, 0);
            return null;
        }
        finally
        {
            XFree((IntPtr)configs);
        }
    }

    /// <summary>
    /// The name of the renderer that draws on <paramref name="screen"/> ("llvmpipe (LLVM 15.0.6, 256 bits)", a
    /// graphics card's), asked without making a context; null when the OpenGL library cannot tell (only Mesa's does).
    /// </summary>
    public static string? Renderer(IntPtr display, int screen)
    {
        if (!TryLoad(out var gl, out _)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress))
        {
            return null;
        }

        var offered = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)extensions)(display, screen));
        if (offered is null || !offered.Split(' ').Contains(RendererQueryExtension))
        {
            return null;
        }

        var name = "glXQueryRendererStringMESA"u8;
        IntPtr query;
        fixed (byte* text = name)
        {
            // The name needs its terminating zero, which a UTF-8 literal carries just past its end.
            query = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)procAddress)(text);
        }

        if (query == IntPtr.Zero)
        {
            return null;
        }

        // The library's own string: read, never freed.
        var renderer = ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, IntPtr>)query)(display, screen, 0, RendererDeviceId);
        return Marshal.PtrToStringUTF8(renderer) is { Length: > 0 } found ? found : null;
    }

    /// <summary>Whether this thread has an OpenGL context made current, as the window's should be once it is open.</summary>
    public static bool HasCurrentContext()
    {
        if (!TryLoad(out var gl, out _) || !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var current))
        {
            return false;
        }

        return ((delegate* unmanaged[Cdecl]<IntPtr>)current)() != IntPtr.Zero;
    }

    private static bool TryLoad(out IntPtr library, out string name)
    {
        foreach (var candidate in GlLibraries)
        {
            if (NativeLibrary.TryLoad(candidate, out library))
            {
                name = candidate;
                return true;
            }
        }

        library = IntPtr.Zero;
        name = "";
        return false;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
