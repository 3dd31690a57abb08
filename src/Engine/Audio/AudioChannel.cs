using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Audio;

/// <summary>
/// A sound source on a scene object: one main clip (music, with <see cref="Loop"/>) plus any number of
/// one-shots that overlap freely. The component's <see cref="Component.Enabled"/> switch is the channel's on/off
/// switch: while it is off (or its object is inactive) every request is ignored, and switching it off stops
/// everything the channel was playing. <see cref="Volume"/> scales the main clip and every one-shot, including
/// those already sounding. The device comes from the world's <see cref="IAudioBackend"/> service; without one
/// the channel plays silently.
/// </summary>
public sealed class AudioChannel : Component
{
    private readonly List<OneShot> _oneShots = new();
    private IAudioBackend? _backend;
    private int _voice;
    private float _volume = 1f;
    private bool _paused;

    /// <summary>The main clip; a change takes effect at the next <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the main clip repeats; read when <see cref="Play"/> starts it.</summary>
    public bool Loop { get; set; }

    /// <summary>Linear volume factor, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>True while the main clip sounds (not paused, not finished).</summary>
    public bool IsPlaying => _voice != 0 && Backend.IsPlaying(_voice);

    public bool IsPaused => _paused;

    private IAudioBackend Backend => _backend ??= World.Services.Find<IAudioBackend>() ?? new SilentAudioBackend();

    /// <summary>Starts the main clip from its beginning (restarting it if it was playing or paused).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null)
        {
            return;
        }

        StopMain();
        _paused = false;
        _voice = Backend.Play(Clip, _volume, Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else is sounding, at the channel volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        ForgetFinished();
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        var voice = Backend.Play(clip, Mix(scale), loop: false);
        _oneShots.Add(new OneShot(voice, scale));
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    /// <summary>
    /// Hands the main clip, sounding or paused, to <paramref name="target"/> without a break: it goes on there where
    /// it was (so it can fade out while this channel starts another), and <paramref name="target"/>'s own main clip
    /// is cut. Nothing when this channel's main clip is not sounding or the target is switched off.
    /// </summary>
    public void HandMainTo(AudioChannel target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_voice == 0 || ReferenceEquals(target, this) || !target.IsActiveAndEnabled)
        {
            return;
        }

        target.StopMain();
        target._voice = _voice;
        target.Clip = Clip;
        target.Loop = Loop;
        target._paused = _paused;
        target.Backend.SetVolume(_voice, target._volume);
        _voice = 0;
        _paused = false;
    }

    /// <summary>Cuts the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in _oneShots)
        {
            Backend.Stop(shot.Voice);
        }

        _oneShots.Clear();
        _paused = false;
    }

    protected internal override void OnDisable() => Stop();

    private void StopMain()
    {
        if (_voice != 0)
        {
            Backend.Stop(_voice);
            _voice = 0;
        }
    }

    private void SetPaused(bool paused)
    {
        if (_paused == paused || !IsActiveAndEnabled)
        {
            return;
        }

        _paused = paused;
        Backend.SetPaused(_voice, paused);
        foreach (var shot in _oneShots)
        {
            Backend.SetPaused(shot.Voice, paused);
        }
    }

    private void ApplyVolume()
    {
        if (_voice != 0)
        {
            Backend.SetVolume(_voice, _volume);
        }

        ForgetFinished();
        foreach (var shot in _oneShots)
        {
            Backend.SetVolume(shot.Voice, Mix(shot.Scale));
        }
    }

    private void ForgetFinished()
    {
        // A paused voice reports "not playing" but must come back on UnPause.
        if (!_paused && _oneShots.Count > 0)
        {
            _oneShots.RemoveAll(s => !Backend.IsPlaying(s.Voice));
        }
    }

    private float Mix(float scale) => Math.Clamp(_volume * scale, 0f, 1f);

    private readonly record struct OneShot(int Voice, float Scale);
}
