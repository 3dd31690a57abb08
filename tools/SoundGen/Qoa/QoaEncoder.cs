using System.Buffers.Binary;

namespace CorridorClash.SoundGen.Qoa;

/// <summary>
/// Writes mono 16-bit samples as a QOA file (about 3.2 bits a sample): every slice of 20 samples tries the 16 scale
/// factors and keeps the one with the smallest error, with a penalty on large predictor weights so that they still
/// fit the 16 bits a frame header gives them. For a loop, the first frame starts from the predictor state the end
/// of the track leaves behind instead of a blank one, so the decoder is as sure of the first samples as of any
/// others and the seam gets no burst of error.
/// </summary>
public static class QoaEncoder
{
    public static byte[] EncodeLoop(ReadOnlySpan<short> samples, int sampleRate)
    {
        var first = Encode(samples, sampleRate, QoaPredictor.Initial, out var end);
        return samples.Length == 0 ? first : Encode(samples, sampleRate, end, out _);
    }

    /// <param name="start">The predictor state at the first sample.</param>
    /// <param name="end">The predictor state after the last sample.</param>
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate, QoaPredictor start, out QoaPredictor end)
    {
        if (sampleRate is <= 0 or > 0xFFFFFF)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "QOA keeps the rate in 24 bits");
        }

        var frames = (samples.Length + QoaTables.FrameLength - 1) / QoaTables.FrameLength;
        var slices = (samples.Length + QoaTables.SliceLength - 1) / QoaTables.SliceLength;
        var file = new byte[QoaTables.FileHeaderBytes + frames * (QoaTables.FrameHeaderBytes + QoaTables.LmsBytesPerChannel) + slices * 8];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, QoaTables.Magic);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)samples.Length);
        var at = QoaTables.FileHeaderBytes;
        var lms = start;
        var previousScale = 0;
        for (var frameStart = 0; frameStart < samples.Length; frameStart += QoaTables.FrameLength)
        {
            var frameSamples = Math.Min(QoaTables.FrameLength, samples.Length - frameStart);
            var frameSlices = (frameSamples + QoaTables.SliceLength - 1) / QoaTables.SliceLength;
            var frameBytes = QoaTables.FrameHeaderBytes + QoaTables.LmsBytesPerChannel + frameSlices * 8;
            span[at] = 1;
            span[at + 1] = (byte)(sampleRate >> 16);
            span[at + 2] = (byte)(sampleRate >> 8);
            span[at + 3] = (byte)sampleRate;
            BinaryPrimitives.WriteUInt16BigEndian(span[(at + 4)..], (ushort)frameSamples);
            BinaryPrimitives.WriteUInt16BigEndian(span[(at + 6)..], (ushort)frameBytes);
            var (history, weights) = lms.Pack();
            BinaryPrimitives.WriteUInt64BigEndian(span[(at + 8)..], history);
            BinaryPrimitives.WriteUInt64BigEndian(span[(at + 16)..], weights);
            at += QoaTables.FrameHeaderBytes + QoaTables.LmsBytesPerChannel;
            for (var sliceStart = frameStart; sliceStart < frameStart + frameSamples; sliceStart += QoaTables.SliceLength)
            {
                var slice = samples.Slice(sliceStart, Math.Min(QoaTables.SliceLength, frameStart + frameSamples - sliceStart));
                BinaryPrimitives.WriteUInt64BigEndian(span[at..], EncodeSlice(slice, ref lms, ref previousScale));
                at += 8;
            }
        }

        end = lms;
        return file;
    }

    private static ulong EncodeSlice(ReadOnlySpan<short> slice, ref QoaPredictor lms, ref int previousScale)
    {
        var bestError = ulong.MaxValue;
        ulong bestBits = 0;
        var bestLms = lms;
        var bestScale = 0;
        for (var tried = 0; tried < 16; tried++)
        {
            // Starting from the last slice's choice finds a good one early, and the rest give up sooner.
            var scale = (tried + previousScale) % 16;
            var trial = lms;
            var bits = (ulong)scale;
            ulong error = 0;
            var complete = true;
            foreach (var sample in slice)
            {
                var predicted = trial.Predict();
                var residual = sample - predicted;
                var code = QoaTables.Quantise[Math.Clamp(Divide(residual, scale), -8, 8) + 8];
                var dequantised = QoaTables.Dequantised(scale, code);
                var reconstructed = Math.Clamp(predicted + dequantised, short.MinValue, short.MaxValue);
                var penalty = Math.Max(0L, (((long)trial.W0 * trial.W0 + (long)trial.W1 * trial.W1 + (long)trial.W2 * trial.W2
                                             + (long)trial.W3 * trial.W3) >> 18) - 0x8ff);
                long miss = sample - reconstructed;
                error += (ulong)(miss * miss) + (ulong)(penalty * penalty);
                if (error > bestError)
                {
                    complete = false;
                    break;
                }

                trial.Update(reconstructed, dequantised);
                bits = (bits << 3) | code;
            }

            if (complete && error < bestError)
            {
                bestError = error;
                bestBits = bits;
                bestLms = trial;
                bestScale = scale;
            }
        }

        previousScale = bestScale;
        lms = bestLms;
        // A short last slice keeps its codes at the top; the unused low bits stay zero.
        return bestBits << ((QoaTables.SliceLength - slice.Length) * 3);
    }

    // Division by the scale factor through its reciprocal, rounded away from zero.
    private static int Divide(int value, int scale)
    {
        var n = (value * QoaTables.Reciprocals[scale] + (1 << 15)) >> 16;
        return n + (Math.Sign(value) - Math.Sign(n));
    }
}
