/*
 * Builds a complete WAV file in memory. Encode sizes one array for the header and the samples,
 * fills the header fields at their fixed offsets, then stores the samples behind them, all
 * little-endian. Empty input gives a bare header that declares zero data bytes.
 */
using System.Buffers.Binary;
using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Output;

/// <summary>Writes the plainest WAV there is: a RIFF header, a 16-byte PCM format chunk and the samples.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate = SoundFormat.SampleRate)
    {
        const int bytesPerSample = SoundFormat.BitsPerSample / 8;
        var dataBytes = samples.Length * bytesPerSample * SoundFormat.Channels;
        var file = new byte[HeaderBytes + dataBytes];
        var span = file.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and the size field itself: 100 two-byte samples in one
        // channel make a 244-byte file and store 236 here.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(file.Length - 8));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], SoundFormat.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)sampleRate);
        // Bytes per second, derived from the rate and sample size so that it cannot disagree with
        // the fields around it.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(sampleRate * bytesPerSample * SoundFormat.Channels));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], bytesPerSample * SoundFormat.Channels);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], SoundFormat.BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);

        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * bytesPerSample)..], samples[i]);
        }

        return file;
    }
}
