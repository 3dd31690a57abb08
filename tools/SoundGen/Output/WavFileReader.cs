/*
 * Walks the chunks of a WAV file to recover its samples and sample rate. Read checks the RIFF and
 * WAVE tags, then steps from chunk to chunk: a format chunk must be 16-bit mono PCM and sets the
 * rate, a data chunk ends the walk with the result, and other chunks are skipped. The format has
 * to come before the data; a file that breaks these rules throws InvalidDataException naming the
 * source.
 */
using System.Buffers.Binary;
using System.Text;

namespace CorridorClash.SoundGen.Output;

/// <summary>Reads back the WAV files the tool writes (16-bit PCM mono), to measure what actually ships.</summary>
public static class WavFileReader
{
    public static (short[] Samples, int SampleRate) Read(byte[] file, string source)
    {
        if (file.Length < 12 || Encoding.ASCII.GetString(file, 0, 4) != "RIFF" || Encoding.ASCII.GetString(file, 8, 4) != "WAVE")
        {
            throw new InvalidDataException($"{source}: not a RIFF WAVE file.");
        }

        int? sampleRate = null;
        for (var at = 12; at + 8 <= file.Length;)
        {
            var id = Encoding.ASCII.GetString(file, at, 4);
            // Capped at the bytes left, so a chunk that claims more than the file holds is read up
            // to the end, not past it.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4)), (uint)(file.Length - at - 8));
            var body = file.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                if (size < 16 || BinaryPrimitives.ReadUInt16LittleEndian(body) != 1 ||
                    BinaryPrimitives.ReadUInt16LittleEndian(body[2..]) != 1 ||
                    BinaryPrimitives.ReadUInt16LittleEndian(body[14..]) != 16)
                {
                    throw new InvalidDataException($"{source}: only 16-bit PCM mono is read.");
                }

                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
            }
            else if (id == "data")
            {
                if (sampleRate is null)
                {
                    throw new InvalidDataException($"{source}: the samples come before their format.");
                }

                var samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                }

                return (samples, sampleRate.Value);
            }

            // Chunks are padded to an even length: a 5-byte body moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException($"{source}: no samples.");
    }
}
