/*
 * Stands in for an audio device in channel tests by keeping a list of voices instead of making
 * sound. Play adds a voice and returns its number, and the other calls find the voice by that
 * number and change its flags or volume. Tests read the same voice objects, and may set Finished
 * themselves.
 */
using CorridorClash.Engine.Audio;

namespace CorridorClash.Tests.Engine.Audio;

/// <summary>A backend that remembers every voice; a voice sounds until stopped or marked finished.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<Voice> _voices = new();

    public bool IsAvailable => true;

    public IReadOnlyList<Voice> Voices => _voices;

    public IEnumerable<Voice> Sounding => _voices.Where(v => v.Sounding);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        _voices.Add(new Voice(clip.Name, loop) { Volume = volume });
        // Numbers start at 1, and as voices are not removed, a number keeps pointing at the same
        // voice.
        return _voices.Count;
    }

    public void SetVolume(int voice, float volume) => At(voice)?.Let(v => v.Volume = volume);

    public void SetPaused(int voice, bool paused) => At(voice)?.Let(v => v.Paused = paused);

    public void Stop(int voice) => At(voice)?.Let(v => v.Stopped = true);

    public bool IsPlaying(int voice) => At(voice)?.Sounding ?? false;

    public void Update()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// An unknown number, such as 0, gives null, so changes do nothing and IsPlaying answers false.
    /// </summary>
    private Voice? At(int voice) => voice >= 1 && voice <= _voices.Count ? _voices[voice - 1] : null;

    internal sealed class Voice(string clip, bool loop)
    {
        public string Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public float Volume { get; set; }

        public bool Paused { get; set; }

        public bool Stopped { get; set; }

        public bool Finished { get; set; }

        public bool Sounding => !Paused && !Stopped && !Finished;

        /// <summary>
        /// Lets the callers above set a property behind a null check in a single expression.
        /// </summary>
        public void Let(Action<Voice> change) => change(this);
    }
}
