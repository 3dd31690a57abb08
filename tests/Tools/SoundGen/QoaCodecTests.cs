/*
 * Feeds generated samples through QoaEncoder and back through QoaDecoder, then judges the result
 * by signal-to-error ratio, exact length, file size and LoopSeam. Tone and Noise give the same
 * samples on every run, so a failing case can be repeated. Apart from the empty one, the damaged
 * files are a valid encoding with one change each.
 */
using CorridorClash.SoundGen.Qoa;

namespace CorridorClash.Tests.Tools.SoundGen;

/// <summary>The music's codec: what goes in comes back close, at any length, and a loop starts as surely as it goes on.</summary>
public class QoaCodecTests
{
    private const int Rate = 22050;

    /// <summary>
    /// A cosine, so phase 0 puts the loudest value at index 0; the seam test needs a loop that
    /// starts there.
    /// </summary>
    private static short[] Tone(int length, double hz, double amplitude, double phase = 0) =>
        Enumerable.Range(0, length).Select(i => (short)Math.Round(amplitude * Math.Cos(2 * Math.PI * hz * i / Rate + phase))).ToArray();

    private static short[] Noise(int length, int seed)
    {
        var random = new Random(seed);
        return Enumerable.Range(0, length).Select(_ => (short)random.Next(-6000, 6000)).ToArray();
    }

    private static double SignalToErrorDb(short[] source, short[] decoded)
    {
        double signal = 0, error = 0;
        for (var i = 0; i < source.Length; i++)
        {
            signal += (double)source[i] * source[i];
            error += Math.Pow(source[i] - decoded[i], 2);
        }

        // The error is floored at 1, which keeps the figure finite for an exact decode. Error
        // power at a hundredth of the signal's reads 20 dB.
        return 10 * Math.Log10(signal / Math.Max(error, 1));
    }

    public static TheoryData<string, short[], double> Signals() => new()
    {
        { "a 440 Hz tone", Tone(Rate, 440, 12000), 30 },
        { "two tones over a whole frame and a bit", Tone(5121, 220, 8000).Zip(Tone(5121, 1760, 3000), (a, b) => (short)(a + b)).ToArray(), 25 },
        { "loud white noise", Noise(4000, 3), 10 },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void WhatIsEncodedDecodesCloseToTheSource(string what, short[] source, double leastDb)
    {
        var (decoded, rate, channels) = QoaDecoder.Decode(QoaEncoder.EncodeLoop(source, Rate), what);

        // Length is compared first because SignalToErrorDb indexes decoded by the source's length
        // and would throw on a shorter one.
        Assert.Equal((Rate, 1, source.Length), (rate, channels, decoded.Length));
        Assert.True(SignalToErrorDb(source, decoded) >= leastDb, $"{what}: {SignalToErrorDb(source, decoded):0.0} dB");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(19)]
    [InlineData(21)]
    [InlineData(5120)]
    [InlineData(5141)]
    public void AnyLengthComesBackWholeInFramesOfItsOwnSize(int length)
    {
        var source = Tone(length, 330, 9000);

        var file = QoaEncoder.EncodeLoop(source, Rate);
        var (decoded, _, _) = QoaDecoder.Decode(file, "tone");

        // Both counts round up: 5141 samples need 2 frames and 258 slices, so 8 + 2 x 24 + 258 x 8
        // = 2120 bytes. Slices can be counted over the whole file because 5120 is a multiple of
        // 20.
        var frames = (length + 5119) / 5120;
        var slices = (length + 19) / 20;
        Assert.Equal(8 + frames * 24 + slices * 8, file.Length);
        Assert.Equal(length, decoded.Length);
        Assert.InRange(Math.Abs(decoded[^1] - source[^1]), 0, 1500);
    }

    // A loop of whole periods that starts at its loudest: a predictor starting blank meets the first sample with
    // nothing to go on, and the decoded loop jumps where it starts again; started from the end's state it does not.
    [Fact]
    public void ALoopStartsFromTheStateItsEndLeavesSoItsSeamDoesNotJump()
    {
        // Forty periods of 210 samples: the sample after the last would equal the first, so a jump
        // at the seam comes from the codec, not the source.
        var loop = Tone(210 * 40, Rate / 210.0, 20000);

        var (primed, _, _) = QoaDecoder.Decode(QoaEncoder.EncodeLoop(loop, Rate), "primed");
        var (blank, _, _) = QoaDecoder.Decode(QoaEncoder.Encode(loop, Rate, QoaPredictor.Initial, out _), "blank");

        Assert.True(LoopSeam.JoinsSmoothly(primed));
        Assert.False(LoopSeam.JoinsSmoothly(blank));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        // 5120 samples fill the first frame and 880 go to a second of 24 + 44 x 8 = 376 bytes, so
        // cutting 40 ends inside it.
        var file = QoaEncoder.EncodeLoop(Tone(6000, 440, 9000), Rate);
        var wrongMagic = (byte[])file.Clone();
        wrongMagic[0] = (byte)'w';
        var wrongFrameSize = (byte[])file.Clone();
        // The low byte of the first frame's size field: 2072 becomes 2056 while the sample count
        // stays.
        wrongFrameSize[15] ^= 0x10;
        return new()
        {
            { "an empty file", [] },
            { "another file's magic", wrongMagic },
            { "a file cut in its second frame", file[..(file.Length - 40)] },
            { "a frame whose size disagrees with its samples", wrongFrameSize },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsRefusedNamingIt(string what, byte[] file)
    {
        var refused = Assert.Throws<InvalidDataException>(() => QoaDecoder.Decode(file, "BGM_Test.qoa"));

        Assert.Contains("BGM_Test.qoa", refused.Message);
        Assert.False(string.IsNullOrEmpty(what));
    }
}
