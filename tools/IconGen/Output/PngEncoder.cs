/*
 * Turns a raw pixel buffer into a complete PNG in memory. Encode writes the signature, then passes
 * header, compressed rows and an empty end marker in that order to WriteChunk, which frames each
 * with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace CorridorClash.IconGen.Output;

/// <summary>Writes 8-bit RGBA pictures as PNG: one IHDR, one IDAT with every row unfiltered, one IEND.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width} x {height} RGBA needs {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        }

        using var file = new MemoryStream();
        file.Write(Signature);

        var header = new byte[13];
        // PNG integers are big-endian. Bytes 10 to 12 stay zero: deflate, the standard filter set,
        // no interlacing.
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        // Disposing zlib writes the last compressed bytes and its checksum, so packed is read only
        // after this block; leaveOpen keeps it usable.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = width * 4;
            for (var y = 0; y < height; y++)
            {
                // Each row carries its own filter byte, so a 48 x 48 picture packs 48 x 193 = 9264
                // bytes.
                zlib.WriteByte(0); // no filter
                zlib.Write(rgba, y * row, row);
            }
        }

        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length, which counts the data alone.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(typeBytes, data));
        file.Write(number);
    }
}
