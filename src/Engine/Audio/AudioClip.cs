namespace CorridorClash.Engine.Audio;

/// <summary>A loaded sound: its name, its encoded file bytes (WAV) and its length in seconds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, byte[] data, float lengthSeconds)
    {
        Name = name;
        Data = data;
        LengthSeconds = lengthSeconds;
    }

    public string Name { get; }

    public byte[] Data { get; }

    public float LengthSeconds { get; }

    /// <summary>Whatever the backend keeps for this clip (a device buffer); null until it first plays.</summary>
    public object? BackendHandle { get; set; }
}
