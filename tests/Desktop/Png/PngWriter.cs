/*
 * Builds a PNG in memory in the order that the format needs: signature, IHDR, one IDAT with all
 * the rows, IEND. Encode filters the rows, compresses them together and passes each part to Chunk,
 * which adds the length and the CRC.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using CorridorClash.IconGen.Output;

namespace CorridorClash.Tests.Desktop.Png;

/// <summary>Writes 8-bit RGBA PNG files with a chosen filter per row, to check the decoder against every filter.</summary>
internal static class PngWriter
{
    public static byte[] Encode(int width, int height, Func<int, int, uint> pixel, Func<int, byte> filterOfRow)
    {
        const int channels = 4;
        var stride = width * channels;
        var raw = new MemoryStream();
        var previous = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var line = new byte[stride];
            for (var x = 0; x < width; x++)
            {
                // Big-endian order puts a 0xRRGGBBAA value into the row as R, G, B, A.
                BinaryPrimitives.WriteUInt32BigEndian(line.AsSpan(x * channels), pixel(x, y));
            }

            var filter = filterOfRow(y);
            raw.WriteByte(filter);
            for (var i = 0; i < stride; i++)
            {
                int a = i >= channels ? line[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                // Neighbours are read from the unfiltered rows, the same values that a decoder has
                // rebuilt by then. A filter number above 4 would be written as it is, but with the
                // row coded as Paeth.
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => Paeth(a, b, c),
                };
                // The difference wraps: 3 - 10 is stored as 249, and 249 + 10 wraps back to 3 when
                // decoded.
                raw.WriteByte((byte)(line[i] - predicted));
            }

            previous = line;
        }

        var compressed = new MemoryStream();
        // The deflater must be disposed before the bytes are taken, because closing it writes the
        // end of the zlib stream.
        using (var deflater = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflater.Write(raw.ToArray());
        }

        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Eight bits per channel and colour type 6, RGBA. The last three bytes stay zero: standard
        // compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the CRC covers type and data; both are written
    /// big-endian.
    /// </summary>
    private static void Chunk(Stream file, string type, byte[] data)
    {
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        file.Write(number);
        file.Write(typeBytes);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(typeBytes, data));
        file.Write(number);
    }

    /// <summary>
    /// Ties must fall in the same order as in the decoder, a before b before c, or rows with filter
    /// 4 would not come back.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
