using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Tracks;

/// <summary>
/// A track that loops: a note ringing past the end carries on from the start, so the last sample leads into the
/// first exactly as any two neighbours do, in value and in slope.
/// </summary>
public sealed class LoopBuffer
{
    private readonly double[] _samples;

    public LoopBuffer(int length, int sampleRate)
    {
        SampleRate = sampleRate;
        _samples = new double[length];
    }

    public int SampleRate { get; }

    public double[] Samples => _samples;

    /// <summary>Adds a part rendered on its own, starting <paramref name="atSample"/> in and wrapping past the end.</summary>
    public void Add(int atSample, SampleBuffer part)
    {
        var samples = part.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            _samples[(atSample + i) % _samples.Length] += samples[i];
        }
    }

    public void Add(int atSample, double seconds, Action<SampleBuffer> render)
    {
        var part = new SampleBuffer(seconds, SampleRate);
        render(part);
        Add(atSample, part);
    }
}
