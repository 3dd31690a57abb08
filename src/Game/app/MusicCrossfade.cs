using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Tweening;

namespace CorridorClash.Game.App;

/// <summary>
/// The change from one track to the next: the track that was playing moves, without a break, onto a hidden second
/// channel and fades out over <see cref="Seconds"/> while the music channel's new track rises from silence, so for
/// that half second two tracks sound and then one. Real time: a crossfade begun just before the game stops
/// its clock still ends. Volumes go through the mixer, so muting holds over a crossfade too.
/// </summary>
internal sealed class MusicCrossfade
{
    public const float Seconds = 0.5f;

    private readonly AudioChannel _music;
    private readonly AudioChannel _outgoing;
    private readonly ChannelMixer _mixer;
    private readonly TweenRunner _tweens;
    private Tween? _fade;
    private float _from;
    private float _to;

    public MusicCrossfade(AudioChannel music, AudioChannel outgoing, ChannelMixer mixer, TweenRunner tweens)
    {
        _music = music;
        _outgoing = outgoing;
        _mixer = mixer;
        _tweens = tweens;
    }

    public bool IsRunning => _fade is not null;

    /// <summary>Moves the sounding track off the music channel to fade out; the channel's next track rises to <paramref name="volume"/>.</summary>
    public void Begin(float volume)
    {
        Finish();
        _from = _mixer.VolumeOf(_music);
        _to = volume;
        _mixer.Set(_outgoing, _from);
        _music.HandMainTo(_outgoing);
        _mixer.Set(_music, 0f);
        _fade = _tweens.To(() => 0f, Mix, 1f, Seconds)
            .SetEase(Ease.Linear)
            .SetRealTime()
            .SetTarget(_outgoing)
            .OnComplete(End);
    }

    /// <summary>Ends a crossfade at once: the outgoing track is cut and the music stands at its volume.</summary>
    public void Finish()
    {
        if (_fade is not { } running)
        {
            return;
        }

        running.Kill();
        End();
    }

    private void Mix(float done)
    {
        _mixer.Set(_outgoing, _from * (1f - done));
        _mixer.Set(_music, _to * done);
    }

    private void End()
    {
        _fade = null;
        _outgoing.Stop();
        _mixer.Set(_music, _to);
    }
}
