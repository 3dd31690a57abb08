namespace CorridorClash.SoundGen.Loudness;

/// <summary>
/// Turns down only the moments that would go over the ceiling: the gain each moment needs is taken as the least over
/// a few milliseconds around it and then averaged over the same span, so the gain moves smoothly yet never rises
/// above what any sample under it needs. Transients with a huge crest (a clock tick) reach their loudness this way
/// without clipping.
/// </summary>
public static class PeakLimiter
{
    private const double SpanSeconds = 0.004;
    private const int Passes = 8;

    /// <summary>
    /// Limits until the peaks hold: turning a stretch down changes the wave between its samples a little, so a
    /// second pass catches what the first one left just over.
    /// </summary>
    public static void Limit(double[] samples, int sampleRate, double ceiling)
    {
        for (var pass = 0; pass < Passes && LimitOnce(samples, sampleRate, ceiling); pass++)
        {
        }
    }

    /// <summary>One pass; false when nothing was over the ceiling.</summary>
    private static bool LimitOnce(double[] samples, int sampleRate, double ceiling)
    {
        var peaks = TruePeakMeter.Envelope(samples);
        var needed = new double[samples.Length];
        var any = false;
        for (var i = 0; i < samples.Length; i++)
        {
            needed[i] = peaks[i] > ceiling ? ceiling / peaks[i] : 1;
            any |= needed[i] < 1;
        }

        if (!any)
        {
            return false;
        }

        var span = Math.Max(1, (int)(SpanSeconds * sampleRate));
        var held = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var least = 1.0;
            for (var j = Math.Max(0, i - span); j <= Math.Min(samples.Length - 1, i + span); j++)
            {
                least = Math.Min(least, needed[j]);
            }

            held[i] = least;
        }

        for (var i = 0; i < samples.Length; i++)
        {
            var sum = 0.0;
            for (var j = i - span; j <= i + span; j++)
            {
                sum += j >= 0 && j < samples.Length ? held[j] : 1;
            }

            samples[i] *= sum / (2 * span + 1);
        }

        return true;
    }
}
