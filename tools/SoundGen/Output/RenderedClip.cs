namespace CorridorClash.SoundGen.Output;

/// <summary>A finished clip: its name, its 16-bit samples and the WAV file made of them.</summary>
public sealed record RenderedClip(string Name, short[] Samples, byte[] File, int SampleRate)
{
    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>The loudest sample in dB below full scale.</summary>
    public double PeakDbfs
    {
        get
        {
            var peak = 0;
            foreach (var s in Samples)
            {
                peak = Math.Max(peak, Math.Abs((int)s));
            }

            return 20 * Math.Log10((double)peak / short.MaxValue);
        }
    }
}
