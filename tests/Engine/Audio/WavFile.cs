/*
 * Assembles WAV bytes in memory for the reader tests. Pcm joins a format chunk and a zero-filled
 * data chunk, and Riff wraps them in an outer chunk. Nothing checks the values, so callers can ask
 * for unusable formats or leave chunks out.
 */
using System.Buffers.Binary;
using System.Text;

namespace CorridorClash.Tests.Engine.Audio;

/// <summary>Builds small WAV files chunk by chunk, so tests can also build broken ones.</summary>
internal static class WavFile
{
    /// <summary>
    /// The header takes 44 bytes; 100 mono frames of 16 bits add 200, making 244.
    /// </summary>
    public static byte[] Pcm(int channels, int rate, int bits, int frames, int tag = 1) =>
        Riff("WAVE", Chunk("fmt ", Format(tag, channels, rate, bits)), Chunk("data", new byte[frames * channels * bits / 8]));

    public static byte[] Format(int tag, int channels, int rate, int bits)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(rate * channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        return fmt;
    }

    public static byte[] Chunk(string id, byte[] body)
    {
        // An odd body gets one zero byte of padding, which the size field leaves out: 3 bytes give
        // a 12-byte chunk of size 3.
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id).CopyTo(chunk, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(4), (uint)body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    public static byte[] Riff(string form, params byte[][] chunks)
    {
        var body = Encoding.ASCII.GetBytes(form).Concat(chunks.SelectMany(c => c)).ToArray();
        return Chunk("RIFF", body);
    }
}
