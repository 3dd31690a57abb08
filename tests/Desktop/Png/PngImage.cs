/*
 * Decodes PNG screenshots so that tests can compare pixels. Decode checks the signature, walks the
 * chunks up to IEND while verifying each CRC, and gathers the IDAT data into one stream. It then
 * inflates that stream, and Unfilter undoes the row filters and packs each pixel into a uint.
 * Instances come out of Decode alone, directly or through Load, and a file that breaks the format
 * is refused with an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using CorridorClash.IconGen.Output;

namespace CorridorClash.Tests.Desktop.Png;

/// <summary>
/// A decoded PNG, as much of the format as the game's screenshots use: 8-bit RGB or RGBA, not interlaced,
/// any of the five row filters. Anything else is refused with a message naming what is unsupported.
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Row by row from the top, without padding: (x, y) sits at y * Width + x.
    /// </summary>
    private readonly uint[] _pixels;

    /// <summary>
    /// Private, so the array length agrees with the size: Decode is the one caller and passes what
    /// Unfilter sized as width * height.
    /// </summary>
    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at (x, y) as 0xRRGGBBAA.</summary>
    public uint this[int x, int y] => _pixels[y * Width + x];

    /// <summary>The red, green and blue of the pixel at (x, y).</summary>
    public (byte R, byte G, byte B) Rgb(int x, int y)
    {
        var p = this[x, y];
        return ((byte)(p >> 24), (byte)(p >> 16), (byte)(p >> 8));
    }

    /// <summary>
    /// Alpha is part of the value, so two pixels that differ in alpha alone count as two colours.
    /// </summary>
    public int DistinctColours() => _pixels.Distinct().Count();

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file: the signature is missing");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var pos = Signature.Length;
        var ended = false;
        while (!ended)
        {
            // A chunk takes at least 12 bytes: length, type and CRC, four each. Running out of
            // them before IEND means that the file was cut off.
            if (pos + 12 > file.Length)
            {
                throw new InvalidDataException("PNG file is truncated (no IEND chunk)");
            }

            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos));
            // A stored length of 2^31 or more turns negative in the cast to int and is refused
            // here.
            if (length < 0 || pos + 12 + length > file.Length)
            {
                throw new InvalidDataException($"PNG chunk at byte {pos} runs past the end of the file");
            }

            var type = file.AsSpan(pos + 4, 4);
            var data = file.AsSpan(pos + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos + 8 + length));
            // The CRC covers the type and the data but not the length. It is checked before the
            // data is used, so damage is reported as such and not as an inflate error.
            if (crc != Crc32.Of(type.ToArray(), data.ToArray()))
            {
                throw new InvalidDataException($"PNG chunk at byte {pos} has a bad CRC");
            }

            // Chunks of other types are skipped once their CRC has passed.
            switch (System.Text.Encoding.ASCII.GetString(type))
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    // Bytes 8, 9 and 12 of IHDR are the bit depth, the colour type and the
                    // interlace method.
                    channels = ReadFormat(data[8], data[9], data[12]);
                    break;
                case "IDAT":
                    // The zlib stream may be split over several IDAT chunks at any byte, so the
                    // parts are joined before inflating.
                    compressed.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }

            pos += 12 + length;
        }

        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException("PNG file has no IHDR chunk or an empty size");
        }

        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row is preceded by one filter byte, hence stride + 1. ReadExactly throws if the
        // stream inflates to less than this.
        var raw = new byte[(stride + 1) * height];
        inflater.ReadExactly(raw);
        return new PngImage(width, height, Unfilter(raw, width, height, channels));
    }

    /// <summary>
    /// Returns the number of bytes per pixel, which is also the distance back to the left neighbour
    /// that the filters use.
    /// </summary>
    private static int ReadFormat(byte bitDepth, byte colourType, byte interlace)
    {
        if (bitDepth != 8)
        {
            throw new InvalidDataException($"PNG bit depth {bitDepth} is not supported (only 8)");
        }

        if (interlace != 0)
        {
            throw new InvalidDataException("interlaced PNG files are not supported");
        }

        return colourType switch
        {
            2 => 3,
            6 => 4,
            _ => throw new InvalidDataException($"PNG colour type {colourType} is not supported (only RGB and RGBA)"),
        };
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // The row above the first counts as all zeros, which is what a new array holds.
        var previous = new byte[stride];
        var line = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The neighbours are a to the left, b above and c above left. As line is decoded
                // in place from left to right, line[i - channels] already holds its final value.
                int a = i >= channels ? line[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                // Sums wrap at 256 as the format demands, but (a + b) / 2 is worked out in int:
                // 200 and 100 give 150, with no wrap before the halving.
                line[i] = filter switch
                {
                    0 => line[i],
                    1 => (byte)(line[i] + a),
                    2 => (byte)(line[i] + b),
                    3 => (byte)(line[i] + (a + b) / 2),
                    4 => (byte)(line[i] + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"PNG row {y} has unknown filter type {filter}"),
                };
            }

            for (var x = 0; x < width; x++)
            {
                var o = x * channels;
                var alpha = channels == 4 ? line[o + 3] : (byte)255;
                pixels[y * width + x] = (uint)(line[o] << 24 | line[o + 1] << 16 | line[o + 2] << 8 | alpha);
            }

            (previous, line) = (line, previous);
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is chosen.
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
