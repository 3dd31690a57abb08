namespace CorridorClash.SoundGen.Tracks;

/// <summary>
/// Music is stored at half the effects' rate: the tracks keep under 10 kHz anyway, and a minute of mono 16-bit
/// sound then costs 2.6 MB instead of 5.3 MB.
/// </summary>
public static class TrackFormat
{
    public const int SampleRate = 22050;
}
