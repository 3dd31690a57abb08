using CorridorClash.Engine.Audio;

namespace CorridorClash.Game.App;

/// <summary>
/// Keeps each channel's own volume (what the game asked for) apart from what the channel is set to, which is that
/// volume times the master factor, or 0 while muted. Muting and unmuting then never loses a fade's level or the
/// one-shot volume a delayed sound left behind.
/// </summary>
internal sealed class ChannelMixer
{
    private readonly Dictionary<AudioChannel, float> _volumes = new();
    private bool _muted;
    private float _master = 1f;

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyAll();
        }
    }

    public float Master
    {
        get => _master;
        set
        {
            _master = Clamp(value);
            ApplyAll();
        }
    }

    private float Loudness => _muted ? 0f : _master;

    /// <summary>Takes <paramref name="channel"/> in at full volume.</summary>
    public void Add(AudioChannel channel) => Set(channel, 1f);

    /// <summary>The volume the game asked <paramref name="channel"/> for, before mute and master.</summary>
    public float VolumeOf(AudioChannel channel) => _volumes.GetValueOrDefault(channel, 1f);

    public void Set(AudioChannel channel, float volume)
    {
        _volumes[channel] = Clamp(volume);
        channel.Volume = _volumes[channel] * Loudness;
    }

    private void ApplyAll()
    {
        foreach (var (channel, volume) in _volumes)
        {
            channel.Volume = volume * Loudness;
        }
    }

    private static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
