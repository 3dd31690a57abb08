using CorridorClash.Engine.Audio;
using Raylib_cs;

namespace CorridorClash.Desktop.Audio;

/// <summary>
/// The device sounds of one clip: the loaded sound is slot 0, and each further slot is an alias that shares
/// its sample data, made the first time that many voices of the clip overlap.
/// </summary>
public sealed class ClipSounds
{
    private readonly Sound _source;
    private readonly List<Sound> _aliases = new();

    private ClipSounds(string name, Sound source)
    {
        Name = name;
        _source = source;
    }

    public string Name { get; }

    /// <summary>Decodes the clip's WAV bytes into a device sound; on failure returns null and says why.</summary>
    public static ClipSounds? Load(AudioClip clip, out string? error)
    {
        if (clip.Data.Length == 0)
        {
            error = $"sound '{clip.Name}' has no data";
            return null;
        }

        var wave = Raylib.LoadWaveFromMemory(".wav", clip.Data);
        if (!Raylib.IsWaveValid(wave))
        {
            error = $"sound '{clip.Name}' is not a WAV file raylib can read ({clip.Data.Length} bytes)";
            return null;
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            error = $"sound '{clip.Name}' could not be handed to the audio device";
            return null;
        }

        error = null;
        return new ClipSounds(clip.Name, sound);
    }

    /// <summary>The device sound of <paramref name="slot"/>, making aliases up to it as needed.</summary>
    public Sound At(int slot)
    {
        if (slot <= 0)
        {
            return _source;
        }

        while (_aliases.Count < slot)
        {
            _aliases.Add(Raylib.LoadSoundAlias(_source));
        }

        return _aliases[slot - 1];
    }

    /// <summary>True when <paramref name="slot"/> exists and is sounding.</summary>
    public bool IsSounding(int slot) => slot <= _aliases.Count && Raylib.IsSoundPlaying(At(slot));

    /// <summary>Stops and frees every slot; aliases go before the sound whose data they share.</summary>
    public void Unload()
    {
        foreach (var alias in _aliases)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }

        _aliases.Clear();
        Raylib.StopSound(_source);
        Raylib.UnloadSound(_source);
    }
}
