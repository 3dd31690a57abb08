using System.Runtime.InteropServices;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Tests.Engine.Storage.Files;

/// <summary>Puts the things the game must never write through or hang on where a file is expected.</summary>
internal static class SpecialFiles
{
    public const string Link = "link";
    public const string DanglingLink = "dangling link";
    public const string Pipe = "pipe";
    public const string Device = "device";
    public const string Folder = "folder";

    public static readonly TheoryData<string> All = new() { Link, DanglingLink, Pipe, Device, Folder };

    /// <summary>What <see cref="RegularFile.KindAt"/> sees once <paramref name="kind"/> is planted.</summary>
    public static FileKind KindOf(string kind) => kind switch
    {
        Pipe => FileKind.Pipe,
        Folder => FileKind.Folder,
        _ => FileKind.Link,
    };

    /// <summary>
    /// Makes <paramref name="path"/> the <paramref name="kind"/>; a link points at <paramref name="victim"/>,
    /// a regular file outside, whose content the test checks afterwards.
    /// </summary>
    public static void Plant(string kind, string path, string victim)
    {
        switch (kind)
        {
            case Link:
                File.CreateSymbolicLink(path, victim);
                break;
            case DanglingLink:
                File.CreateSymbolicLink(path, victim + ".missing");
                break;
            case Pipe:
                if (mkfifo(path, 0x1B6) != 0)
                {
                    throw new IOException($"mkfifo failed ({Marshal.GetLastPInvokeError()})");
                }

                break;
            case Device:
                File.CreateSymbolicLink(path + ".dev-link", "/dev/zero");
                // A device node itself needs root to make; /dev/zero reached through a link stands for both.
                File.Move(path + ".dev-link", path);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> on a worker, failing the test instead of hanging it for ever. The worker
    /// logs where the caller does.
    /// </summary>
    public static T WithinSeconds<T>(int seconds, Func<T> action)
    {
        var log = Log.OfRunningWorld();
        var task = Task.Run(() =>
        {
            using var route = Log.RouteTo(log);
            return action();
        });
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), $"still blocked after {seconds} s");
        return task.Result;
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);
}
