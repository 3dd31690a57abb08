using System.Runtime.InteropServices;
using System.Text;

namespace CorridorClash.Engine.Storage.Files;

/// <summary>
/// The few C library calls .NET does not expose: the type of a file without following a link (statx), and an
/// open that neither follows a link nor blocks on a named pipe (open with O_NOFOLLOW | O_NONBLOCK). statx is used
/// instead of stat because its record has one layout on every Linux architecture.
/// </summary>
internal static class LinuxFileCalls
{
    private const string LibC = "libc.so.6";

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxRecordBytes = 256;

    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int ReadWrite = 0x2;
    public const int Create = 0x40;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    // The only flag here whose value differs between the two architectures the game ships for.
    public static int NoFollow { get; } = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;

    public const int NoSuchFile = 2;
    public const int NoSuchDeviceOrAddress = 6;
    public const int NotAFolder = 20;
    public const int IsAFolder = 21;
    public const int TooManyLinks = 40;

    private static bool? _available;

    /// <summary>True on Linux with a C library that has the calls (glibc 2.28 or later).</summary>
    public static bool Available
    {
        get
        {
            if (_available is { } known)
            {
                return known;
            }

            var available = false;
            if (OperatingSystem.IsLinux())
            {
                try
                {
                    var record = new byte[StatxRecordBytes];
                    available = statx(AtFdCwd, Encode("/"), AtSymlinkNoFollow, StatxType, record) == 0;
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
                {
                    available = false;
                }
            }

            _available = available;
            return available;
        }
    }

    /// <summary>The kind at <paramref name="path"/>, a link itself rather than what it points at.</summary>
    public static FileKind KindAt(string path)
    {
        var record = new byte[StatxRecordBytes];
        if (statx(AtFdCwd, Encode(path), AtSymlinkNoFollow, StatxType, record) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchFile or NotAFolder
                ? FileKind.Missing
                : throw new IOException($"'{path}' cannot be examined ({Marshal.GetPInvokeErrorMessage(error)})");
        }

        return KindOf(record);
    }

    /// <summary>The kind of the open file <paramref name="descriptor"/>.</summary>
    public static FileKind KindOf(int descriptor)
    {
        var record = new byte[StatxRecordBytes];
        if (statx(descriptor, [0], AtEmptyPath, StatxType, record) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"an open file cannot be examined ({Marshal.GetPInvokeErrorMessage(error)})");
        }

        return KindOf(record);
    }

    /// <summary>open(2); a negative result with the error in <paramref name="error"/>.</summary>
    public static int Open(string path, int flags, out int error)
    {
        // Read and write for the player only where the umask allows: the files are the player's own.
        var descriptor = open(Encode(path), flags, 0x1B6);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return descriptor;
    }

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    private static FileKind KindOf(byte[] record)
    {
        var mode = BitConverter.ToUInt16(record, StatxModeOffset) & 0xF000;
        return mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    private static byte[] Encode(string path)
    {
        if (path.Contains('\0'))
        {
            throw new IOException("a file name holds a NUL character");
        }

        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    [DllImport(LibC, SetLastError = true)]
    private static extern int statx(int dirfd, byte[] path, int flags, uint mask, byte[] record);

    [DllImport(LibC, SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);
}
