using CorridorClash.SoundGen.Loudness;
using CorridorClash.SoundGen.Sounds;

namespace CorridorClash.SoundGen.Output;

/// <summary>A finished clip: its name, family, 16-bit samples and the WAV file made of them.</summary>
public sealed record RenderedClip(string Name, SoundFamily Family, short[] Samples, byte[] File, int SampleRate)
{
    public double Seconds => (double)Samples.Length / SampleRate;

    public double IntegratedLufs => LoudnessMeter.IntegratedLufs(Samples, SampleRate);

    public double TruePeakDbtp => TruePeakMeter.Dbtp(Samples);
}
