using System.Buffers.Binary;

namespace CorridorClash.Engine.Audio;

/// <summary>
/// Reads the RIFF header of a WAV file: enough to know a clip's format and length without decoding it (the
/// backend decodes). Integer PCM of 8, 16, 24 or 32 bits and IEEE float of 32 or 64 bits are accepted.
/// </summary>
public static class WavReader
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>Builds a clip named <paramref name="name"/> from a WAV file's bytes.</summary>
    /// <param name="source">Names the file in error messages.</param>
    /// <exception cref="InvalidDataException">The bytes are not a WAV file this reader accepts.</exception>
    public static AudioClip LoadClip(string name, byte[] data, string source) =>
        new(name, data, ReadInfo(data, source).LengthSeconds);

    /// <inheritdoc cref="LoadClip"/>
    public static WavInfo ReadInfo(ReadOnlySpan<byte> data, string source) => ReadInfo(data, data.Length, source);

    /// <summary>
    /// Reads the format and length from the first bytes of a WAV file of <paramref name="fileLength"/> bytes in
    /// all: the samples themselves need not be at hand, as long as the head reaches the start of the 'data' chunk.
    /// </summary>
    /// <exception cref="InvalidDataException">The head is not that of a WAV file this reader accepts.</exception>
    public static WavInfo ReadInfo(ReadOnlySpan<byte> data, long fileLength, string source)
    {
        fileLength = Math.Max(fileLength, data.Length);
        if (data.Length < 12)
        {
            throw Bad(source, $"it has {data.Length} bytes, fewer than a RIFF header");
        }

        if (!data[..4].SequenceEqual("RIFF"u8))
        {
            throw Bad(source, $"it starts with '{Text(data[..4])}' instead of 'RIFF'");
        }

        if (!data[8..12].SequenceEqual("WAVE"u8))
        {
            throw Bad(source, $"its RIFF form is '{Text(data[8..12])}', not 'WAVE'");
        }

        (int Tag, int Channels, int Rate, int Bits)? format = null;
        long? dataBytes = null;
        var offset = 12;
        while (offset + 8 <= data.Length && (format is null || dataBytes is null))
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            // Writers that stream often leave the size unknown or too large: take what is there.
            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(data.Slice(body, (int)Math.Min(size, (uint)(data.Length - body))), source);
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataBytes = Math.Min(size, fileLength - body);
            }

            // Chunks are padded to an even length.
            offset = (int)Math.Min(data.Length, (long)body + size + (size & 1));
        }

        if (format is null)
        {
            throw Bad(source, "it has no 'fmt ' chunk");
        }

        if (dataBytes is null)
        {
            throw Bad(source, "it has no 'data' chunk");
        }

        var (tag, channels, rate, bits) = format.Value;
        return new WavInfo(tag, channels, rate, bits, dataBytes.Value);
    }

    private static (int, int, int, int) ReadFormat(ReadOnlySpan<byte> fmt, string source)
    {
        if (fmt.Length < 16)
        {
            throw Bad(source, $"its 'fmt ' chunk has {fmt.Length} bytes, fewer than 16");
        }

        int tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (tag == FormatExtensible)
        {
            if (fmt.Length < 26)
            {
                throw Bad(source, "its extensible 'fmt ' chunk is cut short");
            }

            // The real encoding is the first two bytes of the sub-format GUID.
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }

        if (tag != FormatPcm && tag != FormatFloat)
        {
            throw Bad(source, $"its encoding (format tag 0x{tag:X4}) is neither PCM nor IEEE float");
        }

        var bitsOk = tag == FormatPcm ? bits is 8 or 16 or 24 or 32 : bits is 32 or 64;
        if (!bitsOk)
        {
            throw Bad(source, $"{bits}-bit samples are not supported for {(tag == FormatPcm ? "PCM" : "float")}");
        }

        if (channels == 0)
        {
            throw Bad(source, "it declares no channels");
        }

        if (rate == 0 || rate > int.MaxValue)
        {
            throw Bad(source, $"its sample rate {rate} is not usable");
        }

        return (tag, channels, (int)rate, bits);
    }

    private static string Text(ReadOnlySpan<byte> fourCc)
    {
        var chars = new char[fourCc.Length];
        for (var i = 0; i < fourCc.Length; i++)
        {
            chars[i] = fourCc[i] is >= 0x20 and < 0x7F ? (char)fourCc[i] : '?';
        }

        return new string(chars);
    }

    private static InvalidDataException Bad(string source, string why) =>
        new($"'{source}' is not a readable WAV file: {why}.");
}
