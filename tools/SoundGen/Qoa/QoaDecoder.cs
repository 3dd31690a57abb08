/*
 * Decodes a QOA stream by repeating the predictor steps the encoder took. Decode validates the
 * file header, then for each frame checks its header, loads one predictor per channel and rebuilds
 * the samples slice by slice. Each sample is the prediction plus a dequantised residual, and it
 * feeds back into the predictor, so slices must be read in order. QoaTables supplies the layout
 * and residuals, QoaPredictor the prediction.
 */
using System.Buffers.Binary;

namespace CorridorClash.SoundGen.Qoa;

/// <summary>Reads a QOA file back into 16-bit samples (interleaved when there are several channels), frame by frame.</summary>
public static class QoaDecoder
{
    /// <param name="source">Names the file in error messages.</param>
    /// <exception cref="InvalidDataException">The bytes are not a complete QOA file.</exception>
    public static (short[] Samples, int SampleRate, int Channels) Decode(ReadOnlySpan<byte> file, string source)
    {
        // Requiring both headers here keeps the reads of bytes 8 to 11 below within the file.
        if (file.Length < QoaTables.FileHeaderBytes + QoaTables.FrameHeaderBytes
            || BinaryPrimitives.ReadUInt32BigEndian(file) != QoaTables.Magic)
        {
            throw new InvalidDataException($"{source} is not a QOA file");
        }

        var total = (int)BinaryPrimitives.ReadUInt32BigEndian(file[4..]);
        int channels = file[QoaTables.FileHeaderBytes];
        // The channel count and 24-bit rate come from the first frame's header, as the file header
        // holds only the magic and the sample count. Bytes 00 56 22 give 22050 Hz.
        var rate = (file[9] << 16) | (file[10] << 8) | file[11];
        if (channels == 0 || rate == 0)
        {
            throw new InvalidDataException($"{source} declares {channels} channels at {rate} Hz");
        }

        var output = new short[(long)total * channels];
        var lms = new QoaPredictor[channels];
        var at = QoaTables.FileHeaderBytes;
        var done = 0;
        while (done < total)
        {
            if (at + QoaTables.FrameHeaderBytes > file.Length)
            {
                throw new InvalidDataException($"{source} ends after {done} of its {total} samples");
            }

            var frameSamples = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 4)..]);
            int frameBytes = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 6)..]);
            // Rounded up so a partial slice counts: 45 samples need 3 slices, and a mono frame of
            // them takes 8 + 16 + 3 * 8 = 48 bytes.
            var slices = (frameSamples + QoaTables.SliceLength - 1) / QoaTables.SliceLength;
            var expected = QoaTables.FrameHeaderBytes + channels * (QoaTables.LmsBytesPerChannel + slices * 8);
            // Once the size matches and fits in the file, the reads below need no checks of their
            // own, and the sample limit keeps writes inside the output.
            if (file[at] != channels || frameSamples == 0 || frameSamples > total - done || frameBytes != expected
                || at + frameBytes > file.Length)
            {
                throw new InvalidDataException($"{source} has a broken frame at byte {at}");
            }

            at += QoaTables.FrameHeaderBytes;
            for (var c = 0; c < channels; c++)
            {
                lms[c] = QoaPredictor.Unpack(BinaryPrimitives.ReadUInt64BigEndian(file[at..]),
                    BinaryPrimitives.ReadUInt64BigEndian(file[(at + 8)..]));
                at += QoaTables.LmsBytesPerChannel;
            }

            for (var s = 0; s < slices; s++)
            {
                var sliceStart = done + s * QoaTables.SliceLength;
                // Shorter than 20 only in a frame's last slice; its codes sit at the top of the 64
                // bits, so the unused low bits are never reached.
                var sliceLength = Math.Min(QoaTables.SliceLength, done + frameSamples - sliceStart);
                for (var c = 0; c < channels; c++)
                {
                    var bits = BinaryPrimitives.ReadUInt64BigEndian(file[at..]);
                    at += 8;
                    var scale = (int)(bits >> 60);
                    // Drops the 4-bit scale factor so the next 3-bit code is on top; 4 + 20 * 3
                    // fills the 64 bits exactly.
                    bits <<= 4;
                    for (var i = 0; i < sliceLength; i++)
                    {
                        var predicted = lms[c].Predict();
                        var dequantised = QoaTables.Dequantised(scale, (int)(bits >> 61));
                        var reconstructed = Math.Clamp(predicted + dequantised, short.MinValue, short.MaxValue);
                        output[(long)(sliceStart + i) * channels + c] = (short)reconstructed;
                        // Takes the clamped sample, as the encoder does; any difference would make
                        // the two predictors drift apart for the rest of the frame.
                        lms[c].Update(reconstructed, dequantised);
                        bits <<= 3;
                    }
                }
            }

            done += frameSamples;
        }

        return (output, rate, channels);
    }
}
