namespace CorridorClash.Engine.Storage;

/// <summary>
/// Reads a small file whole, but never more than a limit. The size the file system reports is not trusted: for
/// a link it is the link's own, and a device reports 0 and may never end (a settings file linked to /dev/zero),
/// so the limit is kept while reading.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bytes of <paramref name="path"/>.</summary>
    /// <exception cref="InvalidDataException">The file holds more than <paramref name="maxBytes"/> bytes.</exception>
    /// <exception cref="IOException">The file cannot be opened or read.</exception>
    public static byte[] Read(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        // One byte past the limit tells a file of exactly the limit from a longer one.
        var buffer = new byte[maxBytes + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0)
            {
                return buffer[..length];
            }

            length += read;
        }

        throw new InvalidDataException($"it holds more than {maxBytes} bytes");
    }
}
