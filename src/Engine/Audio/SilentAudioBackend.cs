namespace CorridorClash.Engine.Audio;

/// <summary>
/// Plays nothing but keeps track of what would be playing, with each voice ending after its clip's length of
/// real time; used without a sound device and in tests, which can read <see cref="Played"/>.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<(string Clip, float Volume, bool Loop)> _played = new();
    private readonly Func<double> _now;
    private int _nextVoice = 1;

    public SilentAudioBackend(Func<double>? now = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        _now = now ?? (() => clock.Elapsed.TotalSeconds);
    }

    public bool IsAvailable => false;

    /// <summary>Every clip started, in order.</summary>
    public IReadOnlyList<(string Clip, float Volume, bool Loop)> Played => _played;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = _nextVoice++;
        _voices[id] = new Voice(clip, volume, loop, _now());
        _played.Add((clip.Name, volume, loop));
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = paused;
        }
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && !v.Paused && (v.Loop || _now() - v.Started < v.Clip.LengthSeconds);

    /// <summary>Current volume of a voice, or null when it is not known.</summary>
    public float? VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : null;

    public void Update()
    {
    }

    public void Dispose() => _voices.Clear();

    private sealed class Voice(AudioClip clip, float volume, bool loop, double started)
    {
        public AudioClip Clip { get; } = clip;

        public float Volume { get; set; } = volume;

        public bool Loop { get; } = loop;

        public double Started { get; } = started;

        public bool Paused { get; set; }
    }
}
