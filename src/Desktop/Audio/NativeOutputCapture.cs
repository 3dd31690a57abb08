using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace CorridorClash.Desktop.Audio;

/// <summary>
/// Runs a call into native code with the process's standard output and error pointed at a file in memory, and
/// hands back what was printed meanwhile. The sound library and the system's sound stack below it print their
/// diagnostics straight to the console (thirty lines on a machine without a sound card); the game keeps them for
/// its log instead. Where the C library lacks what this needs, the call runs as it is and nothing is captured.
/// </summary>
internal static partial class NativeOutputCapture
{
    private const string Libc = "libc.so.6";
    private const int StandardOutput = 1;
    private const int StandardError = 2;
    private const uint CloseOnExec = 1;

    // More than any sound stack prints when it starts; the rest is dropped rather than read into memory.
    private const int MaxCaptured = 64 * 1024;

    /// <summary>Runs <paramref name="call"/> and returns what it printed on either stream (empty when nothing, or when it could not be caught).</summary>
    public static string Run(Action call)
    {
        int memory, savedOutput, savedError;
        try
        {
            memory = memfd_create("corridorclash-native-output", CloseOnExec);
            if (memory < 0)
            {
                call();
                return "";
            }

            Flush();
            savedOutput = dup(StandardOutput);
            savedError = dup(StandardError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            call();
            return "";
        }

        using var captured = new SafeFileHandle(memory, ownsHandle: true);
        if (savedOutput < 0 || savedError < 0 || dup2(memory, StandardOutput) < 0 || dup2(memory, StandardError) < 0)
        {
            Restore(savedOutput, savedError);
            call();
            return "";
        }

        try
        {
            call();
        }
        finally
        {
            // C's stdout is buffered when it is not a terminal: what the call printed must reach the capture
            // before the console is given back.
            Flush();
            Restore(savedOutput, savedError);
        }

        var length = (int)Math.Min(RandomAccess.GetLength(captured), MaxCaptured);
        var bytes = new byte[length];
        var read = RandomAccess.Read(captured, bytes, 0);
        return System.Text.Encoding.UTF8.GetString(bytes, 0, read);
    }

    private static void Flush()
    {
        Console.Out.Flush();
        Console.Error.Flush();
        fflush(IntPtr.Zero);
    }

    private static void Restore(int savedOutput, int savedError)
    {
        if (savedOutput >= 0)
        {
            dup2(savedOutput, StandardOutput);
            close(savedOutput);
        }

        if (savedError >= 0)
        {
            dup2(savedError, StandardError);
            close(savedError);
        }
    }

    [LibraryImport(Libc, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int memfd_create(string name, uint flags);

    [LibraryImport(Libc)]
    private static partial int dup(int fd);

    [LibraryImport(Libc)]
    private static partial int dup2(int fd, int target);

    [LibraryImport(Libc)]
    private static partial int close(int fd);

    [LibraryImport(Libc)]
    private static partial int fflush(IntPtr stream);
}
