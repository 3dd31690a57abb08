using CorridorClash.SoundGen.Loudness;
using CorridorClash.SoundGen.Sounds;
using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Output;

/// <summary>
/// Turns a built sound into the shipped samples: rumble below hearing removed, the edges faded so the clip starts
/// and stops without a click, brought to its family's loudness with the peaks held under the ceiling, and rounded
/// to 16 bits.
/// </summary>
public static class Mastering
{
    /// <summary>Where the limiter holds the peaks: under the ceiling with room for rounding to 16 bits.</summary>
    private const double LimitDbtp = FamilyLoudness.TruePeakCeilingDbtp - 0.3;

    // Limiting takes some loudness away; a few rounds of gain and limiting settle well inside the tolerance.
    private const int Rounds = 6;
    private const double SettledLu = 0.05;

    private const double RumbleHz = 20;
    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.01;

    public static short[] Finish(SampleBuffer buffer, SoundFamily family)
    {
        var samples = buffer.Samples.ToArray();
        var rumble = new OnePoleFilter(buffer.SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = rumble.HighPass(samples[i], RumbleHz);
        }

        Fade(samples, buffer.SampleRate);
        ToLoudness(samples, buffer.SampleRate, FamilyLoudness.TargetLufs(family));
        return ToPcm(samples);
    }

    /// <summary>Scales to the target loudness, limiting whatever would then go over the ceiling.</summary>
    public static void ToLoudness(double[] samples, int sampleRate, double targetLufs)
    {
        var ceiling = Decibels.ToGain(LimitDbtp);
        for (var round = 0; round < Rounds; round++)
        {
            var lufs = LoudnessMeter.IntegratedLufs(samples, sampleRate);
            if (double.IsNegativeInfinity(lufs))
            {
                throw new InvalidOperationException("The sound is silent.");
            }

            var gain = Decibels.ToGain(targetLufs - lufs);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }

            PeakLimiter.Limit(samples, sampleRate, ceiling);
            if (Math.Abs(targetLufs - lufs) < SettledLu)
            {
                return;
            }
        }
    }

    public static short[] ToPcm(double[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return pcm;
    }

    private static void Fade(double[] samples, int sampleRate)
    {
        var fadeIn = Math.Min(samples.Length, (int)(FadeInSeconds * sampleRate));
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (double)i / fadeIn;
        }

        var fadeOut = Math.Min(samples.Length, (int)(FadeOutSeconds * sampleRate));
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (double)i / fadeOut;
        }
    }
}
