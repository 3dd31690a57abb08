namespace CorridorClash.Engine.Audio;

/// <summary>What a WAV header says about its samples.</summary>
/// <param name="FormatTag">1 for integer PCM, 3 for IEEE float.</param>
/// <param name="DataBytes">Bytes of sample data actually present in the file.</param>
public readonly record struct WavInfo(int FormatTag, int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    public int BytesPerFrame => Channels * (BitsPerSample / 8);

    public long FrameCount => DataBytes / BytesPerFrame;

    public float LengthSeconds => (float)((double)FrameCount / SampleRate);
}
