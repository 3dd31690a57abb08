using CorridorClash.Engine.Storage;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>
/// Real file operations on a disk that can be made full: while <see cref="Full"/>, every write goes to
/// /dev/full, where the kernel fails it with ENOSPC exactly as a full disk does.
/// </summary>
internal sealed class FullDiskFiles : PreferenceFiles
{
    public bool Full { get; set; }

    public override void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        if (!Full)
        {
            base.WriteDurably(path, content);
            return;
        }

        using var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        device.Write(content);
        device.Flush(flushToDisk: true);
    }
}
