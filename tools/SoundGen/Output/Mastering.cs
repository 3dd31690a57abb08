using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Output;

/// <summary>
/// Turns a built sound into the shipped samples: rumble below hearing removed, the edges faded so the clip starts
/// and stops without a click, the loudest sample brought to <see cref="PeakDbfs"/>, and rounded to 16 bits.
/// </summary>
public static class Mastering
{
    /// <summary>Peak level of every clip, in dB below full scale: loud, with headroom for overlapping one-shots.</summary>
    public const double PeakDbfs = -3;

    private const double RumbleHz = 20;
    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.01;

    public static short[] Finish(SampleBuffer buffer)
    {
        var samples = buffer.Samples.ToArray();
        var rumble = new OnePoleFilter(buffer.SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = rumble.HighPass(samples[i], RumbleHz);
        }

        Fade(samples, buffer.SampleRate);

        var peak = 0.0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        if (peak == 0)
        {
            throw new InvalidOperationException("The sound is silent.");
        }

        var gain = DetMath.Exp2(PeakDbfs / 20 * DetMath.Log2(10)) / peak;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * gain * short.MaxValue), short.MinValue, short.MaxValue);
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
