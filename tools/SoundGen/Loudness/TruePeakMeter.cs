using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Loudness;

/// <summary>
/// The peak a player's converter actually reaches, in dBTP: the samples are interpolated four times over with a
/// windowed sinc and the largest magnitude taken. Between two samples a wave can rise higher than either of them,
/// which a plain sample peak misses.
/// </summary>
public static class TruePeakMeter
{
    private const int Oversampling = 4;
    private const int TapsPerSide = 24;

    private static readonly double[][] Phases = BuildPhases();

    public static double Dbtp(ReadOnlySpan<double> samples) => Decibels.FromAmplitude(Peak(samples));

    public static double Dbtp(ReadOnlySpan<short> samples) => Dbtp(Pcm.ToDouble(samples));

    /// <summary>The largest magnitude of the oversampled wave, full scale being 1.</summary>
    public static double Peak(ReadOnlySpan<double> samples)
    {
        var peak = 0.0;
        foreach (var p in Envelope(samples))
        {
            peak = Math.Max(peak, p);
        }

        return peak;
    }

    /// <summary>For each sample, the largest magnitude of the wave from it up to the next one.</summary>
    public static double[] Envelope(ReadOnlySpan<double> samples)
    {
        var peaks = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var peak = Math.Abs(samples[i]);
            for (var phase = 1; phase < Oversampling; phase++)
            {
                peak = Math.Max(peak, Math.Abs(Between(samples, i, Phases[phase])));
            }

            peaks[i] = peak;
        }

        return peaks;
    }

    /// <summary>The wave a fraction of a sample after <paramref name="index"/>; outside the clip it is silent.</summary>
    private static double Between(ReadOnlySpan<double> samples, int index, double[] kernel)
    {
        var sum = 0.0;
        for (var t = 0; t < kernel.Length; t++)
        {
            var at = index - TapsPerSide + 1 + t;
            if (at >= 0 && at < samples.Length)
            {
                sum += samples[at] * kernel[t];
            }
        }

        return sum;
    }

    private static double[][] BuildPhases()
    {
        var phases = new double[Oversampling][];
        for (var phase = 0; phase < Oversampling; phase++)
        {
            var fraction = (double)phase / Oversampling;
            var kernel = new double[2 * TapsPerSide];
            for (var t = 0; t < kernel.Length; t++)
            {
                // Distance from the point being found to the tap, in samples.
                var x = t - TapsPerSide + 1 - fraction;
                var sinc = x == 0 ? 1 : DetMath.Sin(DetMath.Pi * x) / (DetMath.Pi * x);
                var window = 0.5 + 0.5 * DetMath.Cos(DetMath.Pi * x / TapsPerSide);
                kernel[t] = sinc * window;
            }

            phases[phase] = kernel;
        }

        return phases;
    }
}
