namespace CorridorClash.SoundGen.Synth;

/// <summary>The format of every shipped clip: 16-bit PCM, one channel, CD rate.</summary>
public static class SoundFormat
{
    public const int SampleRate = 44100;
    public const int BitsPerSample = 16;
    public const int Channels = 1;
}
