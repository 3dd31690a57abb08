namespace CorridorClash.SoundGen.Loudness;

/// <summary>16-bit samples as the meters read them: full scale is 1.</summary>
public static class Pcm
{
    public static double[] ToDouble(ReadOnlySpan<short> samples)
    {
        var values = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            values[i] = samples[i] / (double)short.MaxValue;
        }

        return values;
    }
}
