using CorridorClash.SoundGen.Loudness;
using CorridorClash.SoundGen.Synth;

namespace CorridorClash.Tests.Tools.SoundGen;

public class LoudnessMeterTests
{
    private static double[] Sine(double hz, double amplitude, double seconds, int rate, double phaseTurns = 0)
    {
        var samples = new double[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * DetMath.SinTurns(hz * i / rate + phaseTurns);
        }

        return samples;
    }

    // A 1 kHz sine at full scale reads -3.01 LUFS on a calibrated meter, whatever the rate; the weighting barely
    // touches 1 kHz, so a quieter sine reads lower by exactly its level.
    [Theory]
    [InlineData(44100, 0, -3.01)]
    [InlineData(48000, 0, -3.01)]
    [InlineData(22050, 0, -3.01)]
    [InlineData(44100, -20, -23.01)]
    public void AOneKilohertzSineReadsWhereBroadcastMetersPutIt(int rate, double levelDb, double lufs)
    {
        var sine = Sine(997, Decibels.ToGain(levelDb), 3, rate);

        Assert.Equal(lufs, LoudnessMeter.IntegratedLufs(sine, rate), 1);
    }

    // The weighting's published response relative to 1 kHz: rumble counts far less, the top a few dB more.
    [Theory]
    [InlineData(30, -9.0)]
    [InlineData(100, -1.8)]
    [InlineData(4000, 3.3)]
    [InlineData(10000, 3.3)]
    public void TheWeightingHearsRumbleLessAndTheTopMore(double hz, double againstOneKilohertzDb)
    {
        const int rate = 48000;
        var reference = LoudnessMeter.IntegratedLufs(Sine(1000, 0.25, 2, rate), rate);
        var other = LoudnessMeter.IntegratedLufs(Sine(hz, 0.25, 2, rate), rate);

        Assert.Equal(againstOneKilohertzDb, other - reference, 0.2);
    }

    [Fact]
    public void SilenceAroundASoundIsGatedOut()
    {
        // Averaged in, the silence would take 1.5 LU off; gated, only the few blocks straddling the edges count.
        const int rate = 44100;
        var tone = Sine(1000, 0.25, 10, rate);
        var padded = new double[tone.Length + 4 * rate];
        tone.CopyTo(padded, 2 * rate);

        Assert.InRange(LoudnessMeter.IntegratedLufs(tone, rate) - LoudnessMeter.IntegratedLufs(padded, rate), 0, 0.25);
        Assert.Equal(LoudnessMeter.Silence, LoudnessMeter.IntegratedLufs(new double[rate], rate));
    }

    [Fact]
    public void AClipShorterThanABlockIsMeasuredOverItsOwnLength()
    {
        const int rate = 44100;

        Assert.Equal(-3.01 - 6.02, LoudnessMeter.IntegratedLufs(Sine(1000, 0.5, 0.07, rate), rate), 0);
    }
}
