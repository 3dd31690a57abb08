namespace CorridorClash.Engine.Audio;

/// <summary>
/// The device side of sound: the desktop host implements it over its audio library, tests and machines
/// without a sound device use <see cref="SilentAudioBackend"/>. Voices are small positive integers; 0 means
/// "nothing is playing" and every call accepts it.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when no sound device could be opened; everything then stays silent.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0 .. 1) and returns its voice.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void SetPaused(int voice, bool paused);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Called once per frame by the host (streams, finished voices).</summary>
    void Update();
}
