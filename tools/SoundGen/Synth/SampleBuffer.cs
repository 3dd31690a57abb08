namespace CorridorClash.SoundGen.Synth;

/// <summary>A mono sound being built: floating-point samples that parts are added into at a time offset.</summary>
public sealed class SampleBuffer
{
    private readonly double[] _samples;

    public SampleBuffer(double seconds, int sampleRate = SoundFormat.SampleRate)
    {
        SampleRate = sampleRate;
        _samples = new double[(int)Math.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    public int Length => _samples.Length;

    public double Seconds => (double)_samples.Length / SampleRate;

    public Span<double> Samples => _samples;

    /// <summary>
    /// Adds a part that starts <paramref name="at"/> seconds in and lasts <paramref name="seconds"/>; the part's
    /// function gets the time since the part's own start. Whatever falls past the end of the buffer is dropped.
    /// </summary>
    public void Add(double at, double seconds, Func<double, double> part)
    {
        var first = (int)Math.Round(at * SampleRate);
        var count = (int)Math.Round(seconds * SampleRate);
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= _samples.Length)
            {
                break;
            }

            var value = part((double)i / SampleRate);
            if (index >= 0)
            {
                _samples[index] += value;
            }
        }
    }
}
