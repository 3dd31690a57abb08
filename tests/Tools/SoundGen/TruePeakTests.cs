using CorridorClash.SoundGen.Loudness;
using CorridorClash.SoundGen.Output;
using CorridorClash.SoundGen.Synth;

namespace CorridorClash.Tests.Tools.SoundGen;

public class TruePeakTests
{
    // A sine at a quarter of the rate, sampled 45 degrees off its crests, has every sample at 0.707 of its peak: the
    // sample peak reads 3 dB low, the true peak must not. The interpolation may read a little high, never low.
    [Theory]
    [InlineData(1.0, 0.0)]
    [InlineData(0.5, -6.02)]
    public void ThePeakBetweenSamplesIsFound(double amplitude, double dbtp)
    {
        var samples = new double[4410];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * DetMath.SinTurns(i / 4.0 + 0.125);
        }

        Assert.InRange(TruePeakMeter.Dbtp(samples), dbtp - 0.02, dbtp + 0.2);
        Assert.True(Decibels.FromAmplitude(samples.Max()) < dbtp - 2.9);
    }

    [Theory]
    [InlineData(-16)]
    [InlineData(-22)]
    public void MasteringAClickWithAHugeCrestReachesTheTargetWithoutGoingOverTheCeiling(double targetLufs)
    {
        // A quiet hum under a sharp knock: brought up to the target by gain alone, the knock would go far over.
        const int rate = 44100;
        var samples = new double[rate / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.01 * DetMath.SinTurns(440.0 * i / rate) + (i is >= 1000 and < 1090 ? 0.5 : 0);
        }

        var plainGainDb = targetLufs - LoudnessMeter.IntegratedLufs(samples, rate);
        Assert.True(TruePeakMeter.Dbtp(samples) + plainGainDb > 3, "the fixture would not need the limiter");

        Mastering.ToLoudness(samples, rate, targetLufs);

        Assert.InRange(LoudnessMeter.IntegratedLufs(samples, rate), targetLufs - 1, targetLufs + 1);
        Assert.True(TruePeakMeter.Dbtp(samples) <= -1, $"true peak {TruePeakMeter.Dbtp(samples):0.00} dBTP");
    }
}
