namespace CorridorClash.Engine.Audio;

/// <summary>
/// A loaded sound: its name, its length in seconds and how the backend gets its samples. An effect holds its
/// encoded file bytes (WAV) and is decoded whole; a music track is a stream, whose file the backend reads through
/// <see cref="ReadStream"/> only when it plays it, so a game that never sounds it never holds its bytes.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<byte[]>? _readStream;

    public AudioClip(string name, byte[] data, float lengthSeconds)
    {
        Name = name;
        Data = data;
        LengthSeconds = lengthSeconds;
        FileType = AudioClipFolder.Extension;
    }

    private AudioClip(string name, string fileType, float lengthSeconds, Func<byte[]> readStream)
    {
        Name = name;
        Data = [];
        LengthSeconds = lengthSeconds;
        FileType = fileType;
        _readStream = readStream;
    }

    public string Name { get; }

    /// <summary>The encoded file of an effect; empty for a stream.</summary>
    public byte[] Data { get; }

    public float LengthSeconds { get; }

    /// <summary>The file's extension with its dot (".wav"), as the window library names formats.</summary>
    public string FileType { get; }

    /// <summary>True for a track the backend streams rather than decodes whole.</summary>
    public bool IsStream => _readStream is not null;

    /// <summary>Whatever the backend keeps for this clip (a device buffer); null until it first plays.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A track streamed from the file <paramref name="readStream"/> reads when it is played.</summary>
    public static AudioClip Stream(string name, string fileType, float lengthSeconds, Func<byte[]> readStream) =>
        new(name, fileType, lengthSeconds, readStream);

    /// <summary>Reads the stream's file anew.</summary>
    /// <exception cref="InvalidOperationException">The clip is not a stream.</exception>
    /// <exception cref="IOException">The file cannot be read any more; the message says why.</exception>
    public byte[] ReadStream() =>
        _readStream is { } read ? read() : throw new InvalidOperationException($"the sound '{Name}' is not a stream");
}
