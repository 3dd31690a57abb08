namespace CorridorClash.Engine.Audio;

/// <summary>
/// Plays nothing but keeps track of what would be playing, with each voice ending after its clip's length of
/// real time; used without a sound device and in tests, which can read <see cref="Played"/> and <see cref="Streamed"/>.
/// A voice that has ended is forgotten at the next <see cref="Update"/>, so that a game without sound runs for hours
/// in the same memory; the record of clips started is kept only when asked for, for the same reason. A streamed
/// track is a voice like any other, with its length: none of its file is ever read.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<(string Clip, float Volume, bool Loop)> _played = new();
    private readonly List<(string Clip, float Volume, bool Loop)> _streamed = new();
    private readonly List<int> _ended = new();
    private readonly Func<double> _now;
    private readonly bool _keepPlayed;
    private int _nextVoice = 1;

    /// <param name="now">Seconds of the clock voices end by; real time by default.</param>
    /// <param name="keepPlayed">Record every clip started in <see cref="Played"/>, until <see cref="ForgetPlayed"/>.</param>
    public SilentAudioBackend(Func<double>? now = null, bool keepPlayed = true)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        _now = now ?? (() => clock.Elapsed.TotalSeconds);
        _keepPlayed = keepPlayed;
    }

    public bool IsAvailable => false;

    /// <summary>Every clip started, in order, since the last <see cref="ForgetPlayed"/>; empty unless kept.</summary>
    public IReadOnlyList<(string Clip, float Volume, bool Loop)> Played => _played;

    /// <summary>Every streamed track started, in order, since the last <see cref="ForgetPlayed"/>; empty unless kept.</summary>
    public IReadOnlyList<(string Clip, float Volume, bool Loop)> Streamed => _streamed;

    /// <summary>Voices known: playing, paused, or ended since the last <see cref="Update"/>.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Empties <see cref="Played"/>, once a reader has taken what it needs from it.</summary>
    public void ForgetPlayed()
    {
        _played.Clear();
        _streamed.Clear();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = _nextVoice++;
        _voices[id] = new Voice(clip, volume, loop, _now());
        if (_keepPlayed)
        {
            (clip.IsStream ? _streamed : _played).Add((clip.Name, volume, loop));
        }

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

    /// <summary>The voices sounding now (not paused, not ended), by clip name and volume, in the order they started.</summary>
    public IReadOnlyList<(string Clip, float Volume)> Sounding() =>
        _voices.OrderBy(v => v.Key).Where(v => IsPlaying(v.Key)).Select(v => (v.Value.Clip.Name, v.Value.Volume)).ToList();

    // A paused voice keeps its place: it may be resumed. One that ran its length is asked about as not
    // playing, known or not, so forgetting it changes no answer.
    public void Update()
    {
        var now = _now();
        foreach (var (id, voice) in _voices)
        {
            if (!voice.Loop && !voice.Paused && now - voice.Started >= voice.Clip.LengthSeconds)
            {
                _ended.Add(id);
            }
        }

        foreach (var id in _ended)
        {
            _voices.Remove(id);
        }

        _ended.Clear();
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
