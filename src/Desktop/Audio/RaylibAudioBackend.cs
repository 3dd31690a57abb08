using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Diagnostics;
using Raylib_cs;

namespace CorridorClash.Desktop.Audio;

/// <summary>
/// Plays the game's clips on the machine's sound device. Without a device it says so once and behaves as
/// the silent backend (voices still end after their clip's length), so the game cannot tell the difference.
/// Each clip is decoded once, on its first play; a clip that cannot be decoded is reported once and then
/// stays quiet. Music tracks are streamed instead (<see cref="MusicStreams"/>). What the sound stack prints while
/// the device starts goes to the game's log, not the console.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IVoiceDevice<ClipSounds>
{
    private readonly SilentAudioBackend? _silent;
    private readonly Dictionary<AudioClip, ClipSounds?> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly VoiceTable<ClipSounds> _voices = new();
    private readonly MusicStreams _streams = new();
    private bool _muted;
    private bool _disposed;

    public RaylibAudioBackend()
    {
        var printed = NativeOutputCapture.Run(Raylib.InitAudioDevice);
        foreach (var line in printed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            Log.Info(line);
        }

        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("no audio device: running silent");
            _silent = new SilentAudioBackend(keepPlayed: false);
        }
    }

    public bool IsAvailable => Ready;

    /// <summary>Silences everything without touching the game's own volumes (the host's mute key).</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            if (Ready)
            {
                Raylib.SetMasterVolume(value ? 0f : 1f);
            }
        }
    }

    private bool Ready => _silent is null && !_disposed && Raylib.IsAudioDeviceReady();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (_silent is not null)
        {
            return _silent.Play(clip, volume, loop);
        }

        if (!Ready)
        {
            return 0;
        }

        if (clip.IsStream)
        {
            return _streams.Play(clip, volume, loop);
        }

        var sounds = SoundsOf(clip);
        if (sounds is null)
        {
            return 0;
        }

        var slot = _voices.ChooseSlot(sounds, this);
        var sound = sounds.At(slot);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        return _voices.Add(sounds, slot, loop);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_silent is not null)
        {
            _silent.SetVolume(voice, volume);
        }
        else if (_streams.Owns(voice))
        {
            _streams.SetVolume(voice, volume);
        }
        else if (Ready && _voices.TryGet(voice, out var sounds, out var slot, out _, out _))
        {
            Raylib.SetSoundVolume(sounds.At(slot), Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (_silent is not null)
        {
            _silent.SetPaused(voice, paused);
        }
        else if (_streams.Owns(voice))
        {
            _streams.SetPaused(voice, paused);
        }
        else if (Ready && _voices.TryGet(voice, out var sounds, out var slot, out _, out var wasPaused) && wasPaused != paused)
        {
            _voices.SetPaused(voice, paused);
            if (paused)
            {
                Raylib.PauseSound(sounds.At(slot));
            }
            else
            {
                Raylib.ResumeSound(sounds.At(slot));
            }
        }
    }

    public void Stop(int voice)
    {
        if (_silent is not null)
        {
            _silent.Stop(voice);
        }
        else if (_streams.Owns(voice))
        {
            _streams.Stop(voice);
        }
        else if (Ready && _voices.TryGet(voice, out var sounds, out var slot, out _, out _))
        {
            Raylib.StopSound(sounds.At(slot));
            _voices.Remove(voice);
        }
    }

    public bool IsPlaying(int voice)
    {
        if (_silent is not null)
        {
            return _silent.IsPlaying(voice);
        }

        if (_streams.Owns(voice))
        {
            return Ready && _streams.IsPlaying(voice);
        }

        if (!Ready || !_voices.TryGet(voice, out var sounds, out var slot, out var loop, out var paused) || paused)
        {
            return false;
        }

        // A loop that just ran out is started again on the next Update; it has not stopped.
        return loop || sounds.IsSounding(slot);
    }

    public void Update()
    {
        if (Ready)
        {
            _voices.Update(this);
            _streams.Update();
        }

        _silent?.Update();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        if (_silent is not null)
        {
            _silent.Dispose();
        }
        else if (Raylib.IsAudioDeviceReady())
        {
            _voices.Clear();
            _streams.Dispose();
            foreach (var sounds in _clips.Values)
            {
                sounds?.Unload();
            }

            _clips.Clear();
            Raylib.CloseAudioDevice();
        }

        _disposed = true;
    }

    bool IVoiceDevice<ClipSounds>.IsSounding(ClipSounds clip, int slot) => clip.IsSounding(slot);

    void IVoiceDevice<ClipSounds>.Restart(ClipSounds clip, int slot) => Raylib.PlaySound(clip.At(slot));

    private ClipSounds? SoundsOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var known))
        {
            return known;
        }

        var sounds = ClipSounds.Load(clip, out var error);
        if (error is not null)
        {
            Log.Error(error);
        }

        _clips[clip] = sounds;
        clip.BackendHandle = sounds;
        return sounds;
    }
}
