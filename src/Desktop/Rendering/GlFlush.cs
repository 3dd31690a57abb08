using System.Runtime.InteropServices;
using Raylib_cs;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL driver in the middle of a frame. A software renderer only starts
/// filling pixels when it is handed work, so its threads can fill the board while the main thread goes on with
/// the figures, the labels and the interface. Without a GL library to ask (never the case where raylib runs),
/// it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        if (Flush is null)
        {
            return;
        }

        // Whatever raylib still holds in its own batch goes first, so the order of the frame stays as drawn.
        Rlgl.DrawRenderBatchActive();
        Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in (string[])["libGL.so.1", "libOpenGL.so.0", "libGL.so"])
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }

        return null;
    }
}
